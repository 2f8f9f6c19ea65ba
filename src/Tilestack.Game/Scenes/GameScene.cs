using Advertising;
using Installers;
using LevelSystem;
using ThemeSwitcher;
using ThemeSwitcher.Interfaces;
using Tilestack.Engine.Scenes;
using Tilestack.Engine.UI;
using UI.Game;
using Scenes.Views;

namespace Scenes;

/// <summary>
/// The level scene: the board in its safe zone, the camera that frames it, the themed background, the
/// timer bar with its stars, the level screen's windows, the win panel and the board sounds.
/// </summary>
public sealed class GameScene : SceneDefinition
{
    public const string SceneName = "GameScene";

    public override string Name => SceneName;

    public override IEnumerable<string> Preloads() => [.. BoardPreloads(), DialogKit.Atlas, BonusGaugeView.Atlas];

    /// <summary>What a scene with a board shows at once: the interface, the stored tile theme's faces and bodies and the stored background.</summary>
    public static IEnumerable<string> BoardPreloads() =>
    [
        GameHud.UiAtlas, BaseThemeManager.StoredTileTheme,
        ThemeConstants.BackgroundAddress(BaseThemeManager.StoredBackgroundTheme),
    ];

    public override void Build(SceneBuilder builder)
    {
        var hud = GameHud.Build();
        var board = LevelBoard.Build(builder, hud.FieldArea);

        PersistentObjects.Build(builder);
        // The campaign position moves on with every stored result; a scene opened directly brings its own.
        builder.Create("SequenceOfLevels").AddComponent<SequenceOfLevels>();
        var screen = LevelScreen.Build(builder, board.Field);
        screen._finishLevelPanel = hud.WinPanel.Panel;
        screen._currentLevelNumbersOnWinScreen = hud.WinPanel.LevelNumber;
        // The skip is taken in play: the next level opens at once, without the shop offer that follows a win (whose panel is not shown).
        screen.loadNextLevel = hud.WinPanel.Panel.LoadNextLevelAfterShopBanner;
        DebugToolObjects.Build(builder);
        var rewarded = builder.Create("EarnCoinRewardAdController").AddComponent<EarnCoinRewardAdController>();
        rewarded._gameUIManager = screen;
        rewarded._prizeWindow = hud.WinPanel.Prize;
        var shop = LevelShop.Build(rewarded, screen);
        rewarded._flyTextSourceInNotEnoughCoinsWindow = NotReadyNoteView.UnderNotEnoughCoins(shop.notEnoughCoins, (RectTransform)shop.Transform.Parent!);
        var bonus = hud.WinPanel.Panel.bonusMultiplierView?._button?.Transform;
        rewarded._flyTextSourceInWinWindow = NotReadyNoteView.Build(bonus, (RectTransform)hud.WinPanel.Panel.Transform, -60f, DialogKit.Ink);
        hud.WinPanel.ShopOffer.InGameShop = shop.GetComponent<Window>();

        var installer = builder.Create("GameInstaller").AddComponent<GameInstaller>();
        board.Fill(installer);
        installer.gameTimer = hud.Timer;
        installer.finishLevelPanel = hud.WinPanel.Panel;
        installer.rateUsPanel = hud.WinPanel.Rating;
        installer.rewardedAdController = rewarded;
        installer.levelShop = shop;
        ClickSounds.AddTo(builder);
        builder.Install(builder.Create("ProvidersInstaller").AddComponent<ProvidersInstaller>());
        builder.Install(installer);
    }
}
