/*
 * Builds the end-of-level panel and the windows around it, and connects them to one
 * FinishLevelPanel. Build creates a holder carrying that panel and the shared captions, then fills
 * the win window piece by piece through small helpers that return the component or label the panel
 * needs. The status window, shop offer and rating prompt follow under the same holder, while the
 * prize window gets a canvas of its own. Windows stay shown during building and are switched off
 * in one sweep at the end. The caller receives the parts it must connect further.
 */
using System.Numerics;
using GameData;
using Storage;
using Tilestack.Engine;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.UI;
using UI;
using UI.Game;
using UI.Menu;

namespace Scenes.Views;

/// <summary>
/// The level's win panel and the windows it opens: the win window (a ribbon title per star count, the
/// stars with the times still needed, this run's time and the best, the coins paid, the bonus gauge and
/// the next / replay / menu buttons), the reached-status window, the shop offer, the rating
/// prompt and the prize window the in-level video pays into. All start hidden; they are built shown, so
/// that the captioned buttons find their labels.
/// </summary>
public static class WinPanelView
{
    public const float Width = 1000, Height = 1500;

    /// <summary>
    /// Handed to the panel as its win labels, one term per star count, lowest first, so the order
    /// matters.
    /// </summary>
    public static readonly string[] TitleTerms = ["Win/Title", "Win/Title2", "Win/Title3"];

    /// <summary>The panel and the windows the scene connects further; the offer's shop is the scene's <see cref="Scenes.LevelShop"/>.</summary>
    public readonly record struct Elements(FinishLevelPanel Panel, RateUsPanel Rating, PrizeWindow Prize, AdShopBanner ShopOffer, Label LevelNumber);

    public static Elements Build(RectTransform canvas, SpriteAtlas menu, SpriteAtlas rewards)
    {
        // in a landscape window the panel, taller than the window, is drawn whole, scaled to its height
        var holder = UiKit.Element("WinPanel", canvas, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(Width, Height), new Vector2(0.5f, 0.5f))
            .FitInLandscape();
        // One captions component on the holder serves the windows built below, so it must exist
        // before the first captioned button is made.
        var captions = holder.GameObject.AddComponent<TermCaptions>();
        var panel = holder.GameObject.AddComponent<FinishLevelPanel>();
        panel.captions = captions;

        // The position is the holder's own corner and the size is the holder's, so the win window
        // fills it and the smaller windows are placed in the same 1000 by 1500 space.
        var win = HiddenWindow(holder, menu, "WinGameWindow", 0, 0, Width, Height);
        panel.winGameWindow = win.GetComponent<Window>();
        UiKit.Element("Ribbon", win, 60, -20, 880, 180).AddImage(Color.White, menu.GetSprite("Ribbon"), ImageType.Sliced, raycastTarget: false);
        // Left empty and without a caption term, since its text depends on the result; the panel
        // gets the label here and the candidate terms on the next line.
        panel.winTextContainer = UiKit.Element("WinTitle", win, 120, 10, 760, 110).AddLabel("", 64, bold: true, color: Color.White, raycastTarget: false);
        panel.winLabels = TitleTerms;
        var level = LevelNumber(win, captions);
        panel._starsBehaviour = Stars(win, menu);
        panel.timeText = Line(win, "Time", 440);
        panel.bestTimeText = Line(win, "BestTime", 510);
        panel._coinsPrizeView = Coins(win, menu, 590);
        panel.bonusMultiplierView = BonusGaugeView.Build(win, rewards, menu, captions, 200, 690);

        // The three buttons share one row object so that the shop offer can be given them as a
        // single unit. Next is centred in its 900 width: 50 + 800 + 50.
        var buttons = UiKit.Element("BottomButtons", win, 50, 1170, 900, 270);
        var next = DialogKit.Button(buttons, menu, 50, 0, captions, "Win/Next", 800, "ButtonGreen");
        next.OnClick.AddListener(panel.LoadNextLevel);
        panel._nextButton = next.GameObject;
        // The two half buttons are 440 wide, at 0 and 460, which fills the 900-wide row with a gap
        // of 20 between them.
        HalfButton(buttons, menu, 0, captions, "Win/Replay", "ButtonPrimary").OnClick.AddListener(panel.RepeatLevel);
        HalfButton(buttons, menu, 460, captions, "Win/Menu", "ButtonSecondary").OnClick.AddListener(panel.GoToMenu);

        BuildStatusWindow(holder, menu, captions, panel);
        var offer = BuildShopOffer(holder, menu, captions, panel, buttons.GameObject);
        var rating = RatingWindowView.Build(holder, menu, captions);
        // Its own canvas keeps the paid coins in front of the level's shop, whose not-enough-coins window pays into it.
        PrizeWindow? prize = null;
        // The close action refers to the window that is still being built. The variable is
        // therefore declared first, and the lambda reads it on the press, after the assignment has
        // been made.
        prize = PrizeWindowView.Build(UiKit.Canvas("LevelPrizeCanvas", sortOrder: 3), menu, captions, "Prize/Title", "Prize/Collect", () => prize!.Hide());
        // Must come after the builders above, since the captioned buttons need their windows shown
        // to find their labels. The search goes by the Window component beneath the holder, so the
        // prize window, on its own canvas, is not covered by it.
        foreach (var window in holder.GameObject.GetComponentsInChildren<Window>()) window.GameObject.SetActive(false);
        return new Elements(panel, rating, prize, offer, level);
    }

    /// <summary>
    /// Despite the name, the window is returned shown. What it gains is the Window component, which
    /// the closing sweep in Build looks for; a window made without one would not be switched off
    /// there.
    /// </summary>
    private static RectTransform HiddenWindow(RectTransform parent, SpriteAtlas menu, string name, float x, float y, float width, float height)
    {
        var window = DialogKit.Window(parent, menu, name, x, y, width, height);
        window.GameObject.AddComponent<Window>();
        return window;
    }

    /// <summary>One of the two buttons under the next button; a long caption shrinks to fit on one line, as every dialog button's does.</summary>
    private static Button HalfButton(RectTransform row, SpriteAtlas menu, float x, TermCaptions captions, string term, string sprite) =>
        DialogKit.Button(row, menu, x, 145, captions, term, 440, sprite);

    private static StarsBehaviour Stars(RectTransform win, SpriteAtlas menu)
    {
        // Three stars of 200 at a step of 230 take up exactly 660, and their 200 height plus the
        // 60 of the time labels makes 260.
        var row = UiKit.Element("Stars", win, 170, 170, 660, 260);
        var stars = row.GameObject.AddComponent<StarsBehaviour>();
        stars.activeStar = menu.GetSprite("StarBig");
        stars.inactiveStar = menu.GetSprite("StarBigEmpty");
        // ToArray creates the images once, here. Left as a lazy query, each enumeration would add
        // another set of stars to the row. They start with the empty sprite, so nothing looks
        // earned before a result is set.
        stars.stars = Enumerable.Range(0, 3)
            .Select(i => UiKit.Element($"Star{i + 1}", row, i * 230, 0, 200, 200).AddImage(Color.White, stars.inactiveStar, raycastTarget: false))
            .ToArray();
        // Called with 1 and 2 only, which puts the labels under the second and third stars; the
        // first star has no time to show.
        Label Needed(int i) => UiKit.Element($"Needed{i + 1}", row, i * 230, 200, 200, 60).AddLabel("", 40, color: DialogKit.Ink, raycastTarget: false);
        stars.requiredTimeForSecondStarText = Needed(1);
        stars.requiredTimeForThirdStarText = Needed(2);
        return stars;
    }

    /// <summary>"Level" and the level's number under the ribbon; the level screen writes the number.</summary>
    private static Label LevelNumber(RectTransform win, TermCaptions captions)
    {
        // The row is centred in the 1000-wide window. The caption is right-aligned up to 250 and
        // the number left-aligned from 260, so they read as one phrase whatever their lengths.
        // Only the caption is translated; the number label is returned empty for the caller.
        var row = UiKit.Element("LevelNumber", win, 300, 125, 400, 50);
        captions.Add(UiKit.Element("Caption", row, 0, 0, 250, 50).AddLabel("", 36, TextAnchor.MiddleRight, color: DialogKit.Ink, raycastTarget: false), "Level/Label");
        return UiKit.Element("Number", row, 260, 0, 140, 50).AddLabel("", 36, TextAnchor.MiddleLeft, bold: true, DialogKit.Ink, raycastTarget: false);
    }

    /// <summary>
    /// A line is 70 high, so the time at 440 and the best time at 510 meet without overlapping.
    /// </summary>
    private static Label Line(RectTransform win, string name, float y) =>
        UiKit.Element(name, win, 100, y, 800, 70).AddLabel("", 48, color: DialogKit.Ink, raycastTarget: false);

    private static CoinsPrizeView Coins(RectTransform parent, SpriteAtlas menu, float y)
    {
        var row = UiKit.Element("Coins", parent, 300, y, 400, 90);
        UiKit.Element("Coin", row, 0, 0, 90, 90).AddImage(Color.White, menu.GetSprite("CoinBig"), raycastTarget: false).PreserveAspect = true;
        var view = row.GameObject.AddComponent<CoinsPrizeView>();
        // Starts at 110, 20 past the coin's right edge, and is left-aligned so that the gap stays
        // the same for short and long amounts.
        view.coinsPrizeText = UiKit.Element("Amount", row, 110, 0, 290, 90).AddLabel("", 64, TextAnchor.MiddleLeft, bold: true, DialogKit.Ink, raycastTarget: false);
        return view;
    }

    private static void BuildStatusWindow(RectTransform holder, SpriteAtlas menu, TermCaptions captions, FinishLevelPanel panel)
    {
        var window = HiddenWindow(holder, menu, "NewStatusWindow", 50, 300, 900, 900);
        panel.newPlayerStatusWindow = window.GetComponent<Window>();
        // The back key is tied to the same handler as the continue button, so both ways out of the
        // window take the same path.
        BackKeyTarget.On(window.GameObject, panel.NewStatusGreatButtonPressed);
        DialogKit.Title(window, captions, "Win/NewStatus", 900, 64);
        // The first status icon is a starting picture; the panel is given the image and the full
        // icon set, which lets it show another.
        var icon = UiKit.Element("Icon", window, 250, 170, 400, 400).AddImage(Color.White, menu.GetSprite(PlayerStatusIcons.IconNames[0]), raycastTarget: false);
        icon.PreserveAspect = true;
        panel.newPlayerStatusImage = icon;
        // OfType drops lookups that returned null, so the array holds only sprites that were
        // found.
        panel.playerStatusIcons = new PlayerStatusIcons(
            PlayerStatusIcons.IconNames.Select(n => menu.GetSprite(n)).OfType<Sprite>().ToArray(), [.. PlayerStatusIcons.NameTerms]);
        var name = UiKit.Element("Name", window, 60, 590, 780, 90).AddLabel("", 56, bold: true, color: DialogKit.Ink, raycastTarget: false);
        // The clamp keeps the index within the name list: with five names, level 7 reads index 4
        // and a negative level reads index 0. The list must hold at least one name, as Math.Clamp
        // throws when its maximum is below its minimum.
        string StatusName() => Localization.Get(PlayerStatusIcons.NameTerms[Math.Clamp(
            PlayerStatusesLocalProvider.Instance.CurrentPlayerStatusLevel, 0, PlayerStatusIcons.NameTerms.Count - 1)]);
        // The caption takes the function, not a finished text, because the name depends on the
        // player's level as well as on the language.
        captions.Add(name, StatusName);
        // The window is built before the level is finished, so the name is read again on showing;
        // otherwise a status reached since then would appear under the old name.
        window.GetComponent<Window>()!.OnShow.AddListener(() => name.Text = StatusName());
        DialogKit.Button(window, menu, 50, 720, captions, "Common/Continue").OnClick.AddListener(panel.NewStatusGreatButtonPressed);
    }

    private static AdShopBanner BuildShopOffer(RectTransform holder, SpriteAtlas menu, TermCaptions captions, FinishLevelPanel panel, GameObject buttons)
    {
        // Centred in the holder: 50 on either side of 900, and 350 above and below 800.
        var offer = HiddenWindow(holder, menu, "AdShopBanner", 50, 350, 900, 800);
        panel.AdShopBannerWindow = offer.GetComponent<Window>();
        DialogKit.Title(offer, captions, "Shop/Title", 900);
        Message(offer, captions, "Win/ShopOffer");
        var banner = offer.GameObject.AddComponent<AdShopBanner>();
        // The banner gets both the panel and the win window's button row, so its handlers can act
        // on them as well as on the offer itself.
        banner.FinishLevelPanel = panel;
        banner.BottomButtons = buttons;
        DialogKit.Button(offer, menu, 50, 480, captions, "Win/ToShop", 800, "ButtonGreen").OnClick.AddListener(banner.GoToShopPressButton);
        DialogKit.Button(offer, menu, 50, 630, captions, "Common/Close", 800, "ButtonSecondary").OnClick.AddListener(banner.ClosePressButton);
        return banner;
    }

    /// <summary>
    /// The text is wider than one line allows, so it wraps inside a box that ends at 430, above the
    /// offer's first button at 480.
    /// </summary>
    private static void Message(RectTransform window, TermCaptions captions, string term)
    {
        var label = UiKit.Element("Message", window, 60, 170, 780, 260).AddLabel("", 44, color: DialogKit.Ink, raycastTarget: false);
        label.Wrap = true;
        captions.Add(label, term);
    }
}
