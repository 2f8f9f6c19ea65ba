using System.Numerics;
using FlyText;
using Game;
using TweenAnimations.Module;
using Tilestack.Engine;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.UI;
using UI;
using UI.Game;

namespace Scenes.Views;

/// <summary>
/// The play interface of a level: the level number under the timer strip with the skip button beside it, and the settings, status, hint
/// (with its price), re-deal and leave buttons, with the beginner hints' bubble, advice text and shines
/// over them. In a portrait window the buttons run along the bottom; in a landscape one they stand in
/// the right column, three rows of two with the hint and re-deal on top and the bubble above them.
/// Everything stays inside the bands and columns the board keeps clear.
/// </summary>
public static class InGameWindowView
{
    public const int HintPrice = 20;
    public const float ButtonSize = 128f;
    /// <summary>
    /// Measured from centre to centre, so 128-wide buttons stand 62 apart. Slots -2 to 2 put the
    /// centres at -380 to 380, and the row is 888 wide in all.
    /// </summary>
    public const float ButtonSpacing = 190f;

    private static readonly Color TextColor = new(0.98f, 0.96f, 0.9f);
    /// <summary>
    /// Tints pills and round buttons only when there is no atlas. With an atlas the tint is white,
    /// so that the sprite keeps its own colours.
    /// </summary>
    private static readonly Color PillColor = new(0.07f, 0.2f, 0.27f, 0.82f);

    /// <param name="ui">The level atlas: everything the play screen shows comes from it, so it draws from one texture.</param>
    public static RectTransform Build(RectTransform canvas, SpriteAtlas? ui, TermCaptions captions, GameUIManager screen, Field field)
    {
        var window = UiKit.Element("InGameWindow", canvas);
        screen._inGameWindow = window.GameObject;
        screen._currentLevelNumbersOnTopScreen = LevelNumber(window, ui, captions);
        screen.skipButton = SkipButton(window, ui, ui?.GetSprite("IconSkip"));
        screen.skipButton.GetComponent<Button>()!.OnClick.AddPersistentListener(screen.SkipEasyLevelsButtonPress);

        RoundButton(window, ui, "SettingsButton", -2, (0, 1), ui?.GetSprite("IconSettings")).OnClick.AddPersistentListener(screen.OpenSettings);
        RoundButton(window, ui, "StatusButton", -1, (1, 1), ui?.GetSprite("IconStar")).OnClick.AddPersistentListener(screen.OpenPlayerStatusWindow);
        var hint = RoundButton(window, ui, "HintButton", 0, (0, 2), ui?.GetSprite("IconHint"));
        var reshuffle = RoundButton(window, ui, "ReshuffleButton", 1, (1, 2), ui?.GetSprite("IconReshuffle"));
        reshuffle.OnClick.AddPersistentListener(field.Reshuffle);
        RoundButton(window, ui, "LeaveButton", 2, (0.5f, 0), ui?.GetSprite("IconHome")).OnClick.AddPersistentListener(screen.OnLeftGame);

        var cost = hint.GameObject.AddComponent<CostButton>();
        cost.defaultCost = HintPrice;
        cost.autoSpend = false;
        cost._itemName = "hint";
        cost.costText = Price(hint, ui);
        cost.spendAnimation = SpentCoinView.Build(cost.costText.Transform.Parent!, ui, 32f, TextColor);
        var merger = hint.GameObject.AddComponent<AutoMerger>();
        merger._costButton = cost;
        hint.OnClick.AddPersistentListener(() => merger.MergeTwoFreeTiles());

        AddHints(window, ui, hint, reshuffle);
        return window;
    }

    private static Label LevelNumber(RectTransform window, SpriteAtlas? ui, TermCaptions captions)
    {
        var pill = UiKit.Element("LevelNumber", window, new Vector2(0.5f, 1f), new Vector2(0f, -GameHud.TopBand + 30f), new Vector2(320f, 50f), new Vector2(0.5f, 0.5f))
            .InLandscape(Placement.At(new Vector2(0f, 1f), new Vector2(GameHud.SideColumn / 2f, -60f - GameHud.LandscapeStripHeight), new Vector2(320f, 50f)));
        pill.AddImage(ui is null ? PillColor : Color.White, ui?.GetSprite("Pill"), ImageType.Sliced, raycastTarget: false);
        captions.Add(UiKit.Element("Caption", pill, 20, 0, 190, 50).AddLabel("", 34, TextAnchor.MiddleRight, color: TextColor, raycastTarget: false), "Level/Label");
        return UiKit.Element("Number", pill, 220, 0, 90, 50).AddLabel("", 36, TextAnchor.MiddleLeft, bold: true, TextColor, raycastTarget: false);
    }

    /// <summary>The skip action's small round button beside the level number.</summary>
    private static GameObject SkipButton(RectTransform window, SpriteAtlas? ui, Sprite? icon)
    {
        const float size = 70f;
        var rect = UiKit.Element("SkipButton", window, new Vector2(0.5f, 1f), new Vector2(210f, -GameHud.TopBand + 30f), new Vector2(size, size), new Vector2(0.5f, 0.5f))
            .InLandscape(Placement.At(new Vector2(0f, 1f), new Vector2(GameHud.SideColumn / 2f, -130f - GameHud.LandscapeStripHeight), new Vector2(size, size)));
        rect.AddImage(ui is null ? PillColor : Color.White, ui?.GetSprite("ButtonRound")).AddButton();
        UiKit.Element("Icon", rect, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size * 0.55f, size * 0.55f), new Vector2(0.5f, 0.5f))
            .AddImage(Color.White, icon, raycastTarget: false).PreserveAspect = true;
        return rect.GameObject;
    }

    /// <summary>Rows of the landscape button grid from the window's bottom, and its columns from the right column's middle.</summary>
    public const float LandscapeFirstRow = 130f;
    public const float LandscapeRowSpacing = 200f;
    public const float LandscapeColumnSpacing = 200f;

    /// <summary>
    /// A round button: in the bottom band <paramref name="slot"/> places right of the middle; in landscape in the right
    /// column's grid at (column 0 or 1, row from the bottom).
    /// </summary>
    private static Button RoundButton(RectTransform window, SpriteAtlas? ui, string name, int slot, (float Column, int Row) cell, Sprite? icon)
    {
        var size = new Vector2(ButtonSize, ButtonSize);
        var landscape = new Vector2(-GameHud.SideColumn / 2f + (cell.Column - 0.5f) * LandscapeColumnSpacing,
            LandscapeFirstRow + cell.Row * LandscapeRowSpacing);
        var rect = UiKit.Element(name, window, new Vector2(0.5f, 0f), new Vector2(slot * ButtonSpacing, GameHud.BannerBand + GameHud.ButtonBand / 2f + 10f),
            size, new Vector2(0.5f, 0.5f)).InLandscape(Placement.At(new Vector2(1f, 0f), landscape, size));
        var button = rect.AddImage(ui is null ? PillColor : Color.White, ui?.GetSprite("ButtonRound")).AddButton();
        var picture = UiKit.Element("Icon", rect, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(ButtonSize * 0.55f, ButtonSize * 0.55f), new Vector2(0.5f, 0.5f))
            .AddImage(Color.White, icon, raycastTarget: false);
        picture.PreserveAspect = true;
        return button;
    }

    /// <summary>The price under the hint button: a coin and the number the cost button writes.</summary>
    private static Label Price(Button hint, SpriteAtlas? ui)
    {
        // Centred 6 below the button's lower edge, the 44-high pill overlaps the button by 16 and
        // hangs 28 below it.
        var pill = UiKit.Element("Price", hint.Transform, new Vector2(0.5f, 0f), new Vector2(0f, -6f), new Vector2(112f, 44f), new Vector2(0.5f, 0.5f));
        pill.AddImage(ui is null ? PillColor : Color.White, ui?.GetSprite("Pill"), ImageType.Sliced, raycastTarget: false);
        UiKit.Element("Coin", pill, 8, 6, 32, 32).AddImage(Color.White, ui?.GetSprite("IconCoin"), raycastTarget: false).PreserveAspect = true;
        return UiKit.Element("Cost", pill, 42, 0, 62, 44).AddLabel("", 32, TextAnchor.MiddleCenter, bold: true, TextColor, raycastTarget: false);
    }

    /// <summary>The beginner hints: a bubble that stands over each button in turn, the advice text and a shine on each button.</summary>
    private static void AddHints(RectTransform window, SpriteAtlas? ui, Button hint, Button reshuffle)
    {
        var bubble = UiKit.Element("HintBubble", window, new Vector2(0.5f, 0f), new Vector2(0f, GameHud.BottomBand - BubbleHeight), new Vector2(620f, BubbleHeight), new Vector2(0.5f, 0f))
            .InLandscape(Placement.At(new Vector2(1f, 0f), Vector2.Zero, new Vector2(GameHud.SideColumn - 30f, 170f), new Vector2(0.5f, 0f)));
        UiKit.Element("Arrow", bubble, new Vector2(0.5f, 0f), new Vector2(0f, -30f), new Vector2(56f, 56f), new Vector2(0.5f, 0.5f))
            .AddImage(Color.White, ui?.GetSprite("IconHint"), raycastTarget: false).PreserveAspect = true;
        bubble.AddImage(ui is null ? PillColor : Color.White, ui?.GetSprite("Pill"), ImageType.Sliced, raycastTarget: false);
        var bubbleHint = bubble.GameObject.AddComponent<GameButtonHint>();
        bubbleHint._canvasGroup = bubble.GameObject.AddComponent<CanvasGroup>();
        bubbleHint._canvasGroup.Alpha = 0f;
        bubbleHint._hintText = UiKit.Element("Text", bubble, 24, 0, 572, BubbleHeight).InLandscape(Placement.Inset(new Vector2(24f, 10f), new Vector2(24f, 10f)))
            .AddLabel("", 34, color: TextColor, raycastTarget: false);
        bubbleHint._hintText.Wrap = true;

        var advice = UiKit.Element("Advice", window, new Vector2(0.5f, 0f), new Vector2(0f, GameHud.BottomBand + 200f), new Vector2(900f, 80f), new Vector2(0.5f, 0.5f))
            .InLandscape(Placement.At(new Vector2(1f, 0f), new Vector2(-GameHud.SideColumn / 2f, LandscapeFirstRow + 3 * LandscapeRowSpacing + 150f), new Vector2(GameHud.SideColumn - 30f, 80f)));
        var flyText = advice.GameObject.AddComponent<FlyTextSource>();
        flyText._root = window;

        var hints = window.GameObject.AddComponent<HintController>();
        hints._gameButtonHint = bubbleHint;
        hints._commonHint = flyText;
        hints._mergeHint = BubblePlace(hint, LandscapeColumnSpacing / 2f);
        hints._reshuffleHint = BubblePlace(reshuffle, -LandscapeColumnSpacing / 2f);
        hints._mergeShiny = AddShine(hint);
        hints._reshuffleShiny = AddShine(reshuffle);
    }

    /// <summary>The bubble's height in a portrait window, where it stands in the bottom band's room above the buttons.</summary>
    public const float BubbleHeight = 92f;

    /// <summary>
    /// Where the bubble's bottom stands for <paramref name="button"/>: just above it, its arrow over the button's top; in
    /// landscape over the column's middle (<paramref name="toColumnMiddle"/> aside), in the room above the grid.
    /// </summary>
    private static Transform BubblePlace(Button button, float toColumnMiddle) =>
        UiKit.Element("BubblePlace", button.Transform, new Vector2(0.5f, 1f), new Vector2(0f, 8f), Vector2.Zero)
            .InLandscape(Placement.At(new Vector2(0.5f, 1f), new Vector2(toColumnMiddle, 40f), Vector2.Zero)).Transform;

    private static Shine AddShine(Button button)
    {
        var shine = UiKit.Element("Shine", button.Transform).GameObject.AddComponent<Shine>();
        // The shine lies over the button and would otherwise take its taps.
        shine.RaycastTarget = false;
        return shine;
    }
}
