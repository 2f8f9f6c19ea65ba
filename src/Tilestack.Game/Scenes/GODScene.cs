/*
 * Assembles the daily level by building the parts and then wiring them together. The HUD comes
 * first, because the board is laid out in its field area and the windows hang on its canvas. The
 * windows get the screen manager's methods as callbacks, and the manager keeps the windows it
 * switches. The installers run last, once the fields they carry are set.
 */
using Advertising;
using GameOfTheDay;
using Installers;
using Scenes.Views;
using Tilestack.Engine;
using Tilestack.Engine.Scenes;
using UI;

namespace Scenes;

/// <summary>
/// The daily level's scene: the board of the level scene under a prize bar, with the leave confirmation,
/// the settings, the language window, the win window with its bonus gauge and the prize window.
/// </summary>
public sealed class GODScene : SceneDefinition
{
    public const string SceneName = "GODScene";
    public const string RewardsAtlas = "UI_Rewards";

    public override string Name => SceneName;

    public override IEnumerable<string> Preloads() => [.. GameScene.BoardPreloads(), DialogKit.Atlas, RewardsAtlas];

    public override void Build(SceneBuilder builder)
    {
        var ui = Assets.LoadAtlas(DialogKit.Atlas);
        // LoadUiAtlas turns a failed load into null, so the HUD view may get no atlas; the dialog
        // and reward atlases are loaded directly, and an exception there ends the build.
        var hud = GODHudView.Build(GameHud.LoadUiAtlas());
        var board = LevelBoard.Build(builder, hud.FieldArea);
        PersistentObjects.Build(builder);
        // The interface sounds outlive a scene, so they are made only when no earlier scene has
        // left them.
        if (Sounds.UISoundManager.Instance is null) LevelScreen.AddInterfaceSounds(builder);

        var captions = hud.Captions;
        var screen = builder.Create("GODScreen");
        var manager = screen.AddComponent<GODUIManager>();
        // The ad controller and the win window refer to each other: the controller is made first
        // and handed to the panel, then gets its text source from the panel's bonus button, which
        // the view must have created.
        var ads = screen.AddComponent<GODRewardedAdController>();
        ads._godUiManager = manager;

        var panel = GODWinWindowView.Build(hud.Canvas, ui, Assets.LoadAtlas(RewardsAtlas), captions);
        panel._godRewardedAdController = ads;
        ads._flyTextSourceInWinWindow = panel.bonusMultiplierView!._button!.GameObject.AddComponent<FlyText.FlyTextSource>();

        manager.gameWindow = hud.GameWindow.GameObject;
        manager.winWindow = panel.winGameWindow;
        manager.escapeGamePanel = GODLeaveConfirmView.Build(hud.Canvas, ui, captions, manager).GameObject;
        manager.settingsPanel = GODSettingsView.Build(hud.Canvas, ui, captions, manager, ads).GameObject;
        manager._noMovesWindow = NoMovesWindowView.Build(hud.Canvas, ui, captions, manager.PlayLevelAgain, manager.LoadMenu);
        manager.prizeWindow = PrizeWindowView.Build(hud.Canvas, ui, captions, "Win/Reward", "Common/Ok", manager.ClosePrizeWindow);
        var language = LanguageWindowView.Build(hud.Canvas, ui, captions);
        LanguageWindowView.Hide(language);
        manager._languageWindow = language;
        hud.Home.OnClick.AddListener(manager.OnReturnToMenu);
        hud.Settings.OnClick.AddListener(manager.OpenSettings);

        var installer = builder.Create("GODInstaller").AddComponent<GODInstaller>();
        // Fill sets the objects a board scene shares; the timer and the win panel are this scene's
        // own and are added after it.
        board.Fill(installer);
        installer.godTimer = hud.Timer;
        installer.finishLevelPanel = panel;
        // Only buttons that already exist are found, those in hidden windows included, so a window
        // built below this call would have no click sound.
        ClickSounds.AddTo(builder);
        builder.Install(builder.Create("ProvidersInstaller").AddComponent<ProvidersInstaller>());
        builder.Install(installer);
    }
}
