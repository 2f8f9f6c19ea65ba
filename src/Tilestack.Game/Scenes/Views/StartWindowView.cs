using System.Numerics;
using Tilestack.Engine;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.UI;
using GameData;
using UI;
using UI.Menu;

namespace Scenes.Views;

/// <summary>
/// The menu's start window on the 1080x1920 column: the coin and star boards, the settings, language and
/// status buttons, the play button with the campaign level, the difficulty and daily-level buttons, and
/// a row of shop (with its badge), wheel, chest and video buttons. The daily-level button carries its lock; it and the
/// shop button have locked forms that name the level opening them. A landscape window is covered across its width:
/// the boards along the top left and the round buttons along the top right, the logo over the row of round buttons
/// on the left, and the play, levels and daily-level buttons down the right.
/// </summary>
public static class StartWindowView
{
    /// <summary>
    /// Side of the three upper round buttons. The settings button ends at 40 + 150 = 190, which
    /// leaves 20 units before the language button at 210.
    /// </summary>
    private const float Round = 150;

    /// <summary>Builds the window; <paramref name="shop"/> gets the shop button's badge.</summary>
    public static RectTransform Build(RectTransform column, SpriteAtlas ui, TermCaptions captions, MenuUIManager menu, PlayerStatusIcons icons,
        MenuShop shop)
    {
        var window = UiKit.Element("StartWindow", column).CoverWindowInLandscape();
        CoinBoard(window, ui);
        StarBoard(window, ui, icons);

        RoundButtonView.Build(window, ui, "SettingsButton", 40, 180, Round, "IconSettings").OnClick.AddListener(menu.ShowSettingsWindow);
        TopRight((RectTransform)window.Find("SettingsButton")!, 2);
        RoundButtonView.Build(window, ui, "LanguageButton", 210, 180, Round, "IconLanguage").OnClick.AddListener(menu.ShowLanguageWindow);
        TopRight((RectTransform)window.Find("LanguageButton")!, 1);
        RoundButtonView.Build(window, ui, "StatusButton", 1080 - 40 - Round, 180, Round, "IconInfo").OnClick.AddListener(menu.OpenPlayerStatusWindow);
        TopRight((RectTransform)window.Find("StatusButton")!, 0);

        UiKit.Element("Logo", window, 190, 380, 700, 360).InLandscape(Placement.At(new Vector2(0f, 0.5f), new Vector2(320f, 80f), new Vector2(560f, 300f)))
            .AddImage(Color.White, ui.GetSprite("Logo"), raycastTarget: false).PreserveAspect = true;

        var play = UiKit.Element("PlayButton", window, 140, 820, 800, 230).InLandscape(RightColumn(230f, 230f))
            .AddImage(Color.White, ui.GetSprite("ButtonGreen"), ImageType.Sliced).AddButton();
        play.OnClick.AddListener(menu.LoadGameImmediately);
        captions.Add(UiKit.Element("Caption", play.Transform, 0, 20, 800, 120).AddLabel("", 80, bold: true, raycastTarget: false), "Menu/Play");
        menu._currentLevelOnPlayButton = UiKit.Element("PlayLevel", play.Transform, 0, 135, 800, 70).AddLabel("", 52, bold: true, raycastTarget: false);

        var levels = DialogKit.Button(window, ui, 140, 1100, captions, "Levels/Title");
        ((RectTransform)levels.Transform).InLandscape(RightColumn(30f, 120f));
        levels.OnClick.AddListener(menu.StartWindowToChooseDifficultWindow);
        var daily = (RectTransform)GODButtonView.Build(window, ui, captions, new Vector2(0.5f, 1f), new Vector2(0f, -1390f), menu.LoadGameOfTheDay).godButton!.Transform;
        // low enough under the levels button for the daily button's note between the two
        daily.InLandscape(Placement.At(new Vector2(1f, 0.5f), new Vector2(-40f - 400f, -210f), new Vector2(640f, 170f)));
        menu.activeGODButton = daily.GameObject;
        menu.notActiveGODButton = LockedButtonView.Build(daily, ui, ("ButtonDisabled", ImageType.Sliced), captions,
            () => menu.ReplaceLevelText(MenuUIManager.GODButtonPlacement, Localization.Get("Menu/GameOfTheDayLocked")),
            new Rect(40, 40, 90, 90), new Rect(140, 20, 460, 130), 48);

        (string Name, string Icon, Action Open)[] row =
        [
            ("ShopButton", "IconShop", menu.OpenShopWindow), ("WheelButton", "IconWheel", menu.ShowFortuneWheelWindow),
            ("ChestButton", "IconChest", menu.OpenChestPrizeWindow), ("VideoButton", "IconVideo", menu.ShowAdButtonPressed),
        ];
        var buttons = new Button[row.Length];
        for (var i = 0; i < row.Length; i++)
        {
            buttons[i] = RoundButtonView.Build(window, ui, row[i].Name, 105 + i * 230, 1560, 180, row[i].Icon, "ButtonRoundLight");
            // in landscape along the bottom left, high enough for the locked shop button's line under it
            ((RectTransform)buttons[i].Transform).InLandscape(Placement.At(Vector2.Zero, new Vector2(60f + i * 220f, 110f), new Vector2(180f, 180f), Vector2.Zero));
            buttons[i].OnClick.AddListener(row[i].Open);
        }
        var shopButton = (RectTransform)buttons[0].Transform;
        menu.activeShopButton = shopButton.GameObject;
        menu.notActiveShopButton = LockedButtonView.Build(shopButton, ui, ("ButtonRoundLight", ImageType.Simple), captions,
            () => menu.ReplaceLevelText(MenuUIManager.ShopButtonPlacement, Localization.Get("Menu/ShopLocked")),
            new Rect(45, 45, 90, 90), new Rect(-70, 192, 320, 58), 30, plate: true);
        shop.buttonBadge = UiKit.Element("Badge", buttons[0].Transform, 125, -5, 60, 60).AddImage(Color.White, ui.GetSprite("Badge"), raycastTarget: false).GameObject;
        shop.buttonBadge.SetActive(false);
        return window;
    }

    /// <summary>In landscape: <paramref name="fromRight"/> round buttons' places from the top-right corner.</summary>
    private static void TopRight(RectTransform button, int fromRight) =>
        button.InLandscape(Placement.At(Vector2.One, new Vector2(-40f - fromRight * (Round + 20f), -40f), new Vector2(Round, Round), Vector2.One));

    /// <summary>In landscape: an 800-wide button down the right of the window, its middle <paramref name="y"/> above the window's.</summary>
    private static Placement RightColumn(float y, float height) =>
        Placement.At(new Vector2(1f, 0.5f), new Vector2(-40f - 400f, y), new Vector2(800f, height));

    private static void CoinBoard(RectTransform window, SpriteAtlas ui)
    {
        var board = Pill(window, ui, "CoinBoard", 40);
        UiKit.Element("Icon", board, 10, 10, 80, 80).AddImage(Color.White, ui.GetSprite("IconCoin"), raycastTarget: false);
        board.GameObject.AddComponent<CoinsBoardView>()._coinText = BoardText(board, "Coins", 100, 280);
    }

    private static void StarBoard(RectTransform window, SpriteAtlas ui, PlayerStatusIcons icons)
    {
        // Mirrors the coin board: 1080 - 40 - 400 puts the 400-wide strip at 640, with a margin of
        // 40 on the right.
        var board = Pill(window, ui, "StarBoard", 1080 - 40 - 400);
        UiKit.Element("Icon", board, 10, 10, 80, 80).AddImage(Color.White, ui.GetSprite("IconStar"), raycastTarget: false);
        var view = board.GameObject.AddComponent<StarsBoardView>();
        view._allStatusIcons = icons;
        // The current count is right-aligned and the next one left-aligned, so both hug the
        // separator between them whatever their number of digits.
        view._currentStarsText = BoardText(board, "Current", 100, 100, TextAnchor.MiddleRight);
        view._separatorText = BoardText(board, "Separator", 200, 40);
        view._separatorText.Text = "/";
        view._nextStarsText = BoardText(board, "Next", 240, 100, TextAnchor.MiddleLeft);
        // Covers the same span, 100 to 340, as the three labels above together. It starts inactive
        // so that the two forms don't overlap.
        view._overStarsText = BoardText(board, "Over", 100, 240);
        view._overStarsText.GameObject.SetActive(false);
        // Created without a sprite. The view holds the status icons and this image, so the picture
        // has to be set from there.
        view._currentStatusIcon = UiKit.Element("Status", board, 310, 5, 90, 90).AddImage(Color.White, raycastTarget: false);
        view._currentStatusIcon.PreserveAspect = true;
    }

    private static RectTransform Pill(RectTransform window, SpriteAtlas ui, string name, float x)
    {
        var board = UiKit.Element(name, window, x, 40, 400, 100).InLandscape(x < 540 ? 40 : 460, 40, 400, 100);
        board.AddImage(Color.White, ui.GetSprite("PanelDark"), ImageType.Sliced, raycastTarget: false);
        return board;
    }

    private static Label BoardText(RectTransform board, string name, float x, float width, TextAnchor alignment = TextAnchor.MiddleCenter) =>
        UiKit.Element(name, board, x, 0, width, 100).AddLabel("", 52, alignment, bold: true, raycastTarget: false);
}
