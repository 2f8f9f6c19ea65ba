using System.Numerics;
using Game;
using Scenes.Views;
using Sounds;
using Tilestack.Engine;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.Scenes;
using Tilestack.Engine.UI;
using UI;
using UI.Game;

namespace Scenes;

/// <summary>
/// The level screen's windows over the board and the state machine that switches them: the play
/// interface, the leave confirmation, the settings with the language window, and the player status.
/// Each dialog lies on a shade that dims the board and takes its taps while it is open.
/// </summary>
internal static class LevelScreen
{
    private static readonly Color ShadeColor = new(0.02f, 0.06f, 0.08f, 0.6f);

    public static GameUIManager Build(SceneBuilder builder, Field field)
    {
        var level = GameHud.LoadUiAtlas();
        var menu = GameHud.LoadUiAtlas(DialogKit.Atlas) ?? new SpriteAtlas(DialogKit.Atlas, []);
        var canvas = UiKit.Canvas("LevelScreenCanvas", sortOrder: 1);
        var captions = canvas.GameObject.AddComponent<TermCaptions>();
        var screen = builder.Create("LevelScreen").AddComponent<GameUIManager>();
        if (UISoundManager.Instance is null) AddInterfaceSounds(builder);

        InGameWindowView.Build(canvas, level, captions, screen, field);

        var leave = Shade(canvas, "LeaveShade");
        LeaveLevelWindowView.Build(Frame(leave), menu, captions, screen.OnReturnToGame, screen.ReturnToMenu);
        screen._escapeGameWindow = leave.GameObject;

        var settings = Shade(canvas, "SettingsShade");
        SettingsWindowView.Build(Frame(settings), menu, captions, screen.LanguageWindowIsShown, screen.CloseSettings);
        screen.settingsPanel = settings.GameObject;

        var status = Shade(canvas, "StatusShade");
        screen._playerStatusView = PlayerStatusWindowView.Build(Frame(status), menu, captions, screen.ClousePlayerStatusWindow);
        screen._playerStatusWindow = status.GameObject;
        BackKeyTarget.On(status.GameObject, screen.ClousePlayerStatusWindow);

        screen._noMovesWindow = NoMovesWindowView.Build(canvas, menu, captions, screen.PlayLevelAgain, screen.ReturnToMenu);

        // The language window hides itself; it covers the settings it is opened from.
        var languages = LanguageWindowView.Build(canvas, menu, captions);
        LanguageWindowView.Hide(languages);
        screen._languageWindow = languages;

        // Hidden once built: a hidden parent hides its children from the builders' look-ups.
        foreach (var shade in new[] { leave, settings, status }) shade.GameObject.SetActive(false);
        return screen;
    }

    /// <summary>The interface sounds (the priced buttons' coin clip among them); they stay for the run once made.</summary>
    internal static void AddInterfaceSounds(SceneBuilder builder)
    {
        var sounds = builder.Create("UISoundManager").AddComponent<UISoundManager>();
        sounds.clickSound = LevelBoard.Clip("Sfx_ButtonClick");
        sounds.moneySoundShort = LevelBoard.Clip("Sfx_CoinShort");
        sounds.moneySoundLong = LevelBoard.Clip("Sfx_CoinLong");
        sounds.failSound = LevelBoard.Clip("Sfx_Fail");
        sounds.fortuneWheelSound = LevelBoard.Clip("Sfx_WheelSpin");
    }

    /// <summary>A layer over the whole window that dims what lies under it and takes its taps.</summary>
    internal static RectTransform Shade(RectTransform canvas, string name)
    {
        var shade = UiKit.Element(name, canvas);
        shade.AddImage(ShadeColor);
        return shade;
    }

    /// <summary>The dialogs' own space, 1080 by 1920 units about the window's middle, in which their places are given; in a landscape window what it holds is kept whole and in the middle.</summary>
    internal static RectTransform Frame(RectTransform shade) =>
        UiKit.Element("Frame", shade, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1080f, 1920f), new Vector2(0.5f, 0.5f)).FitInLandscape();
}
