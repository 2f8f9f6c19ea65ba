using Advertising;
using Installers;
using LevelSystem;
using ThemeSwitcher;
using ThemeSwitcher.Interfaces;
using Tilestack.Engine.Scenes;
using UI.Game;

namespace Scenes;

/// <summary>
/// The level scene: the board in its safe zone, the camera that frames it, the themed background, the
/// timer bar with its stars, the win panel, the board sounds and the way back to the menu.
/// </summary>
public sealed class GameScene : SceneDefinition
{
    public const string SceneName = "GameScene";

    public override string Name => SceneName;

    public override IEnumerable<string> Preloads() => [.. BoardPreloads(), Views.DialogKit.Atlas, Views.BonusGaugeView.Atlas];

    /// <summary>What a scene with a board shows at once: the interface, the tile bodies, the stored tile theme's faces and the stored background.</summary>
    public static IEnumerable<string> BoardPreloads() =>
    [
        GameHud.UiAtlas, TileTemplate.BodyAtlas, BaseThemeManager.StoredTileTheme,
        ThemeConstants.BackgroundAddress(BaseThemeManager.StoredBackgroundTheme),
    ];

    public override void Build(SceneBuilder builder)
    {
        var hud = GameHud.Build();
        var board = LevelBoard.Build(builder, hud.FieldArea);

        PersistentObjects.Build(builder);
        // The campaign position moves on with every stored result; a scene opened directly brings its own.
        builder.Create("SequenceOfLevels").AddComponent<SequenceOfLevels>();
        var levelScreen = builder.Create("LevelScreen");
        var windowStates = levelScreen.AddComponent<GameUIManager>();
        levelScreen.AddComponent<InterimLevelScreen>();
        var rewarded = builder.Create("EarnCoinRewardAdController").AddComponent<EarnCoinRewardAdController>();
        rewarded._gameUIManager = windowStates;
        rewarded._prizeWindow = hud.WinPanel.Prize;

        var installer = builder.Create("GameInstaller").AddComponent<GameInstaller>();
        board.Fill(installer);
        installer.gameTimer = hud.Timer;
        installer.finishLevelPanel = hud.WinPanel.Panel;
        installer.rateUsPanel = hud.WinPanel.Rating;
        installer.rewardedAdController = rewarded;
        builder.Install(installer);
    }
}
