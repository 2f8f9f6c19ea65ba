using System.Numerics;
using Game;
using GameData;
using Installers;
using LevelSystem;
using Sounds;
using ThemeSwitcher;
using ThemeSwitcher.Interfaces;
using Tilestack.Engine;
using Tilestack.Engine.Audio;
using Tilestack.Engine.Logging;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.Scenes;
using Tilestack.Engine.UI;
using UI.Game;

namespace Scenes;

/// <summary>
/// The level scene: the board in its safe zone, the camera that frames it, the themed background, the
/// timer bar with its stars, the win panel and the board sounds.
/// </summary>
public sealed class GameScene : SceneDefinition
{
    public const string SceneName = "GameScene";

    /// <summary>World height of the area the board is laid out in; its width follows the window's shape.</summary>
    public const float SafeZoneHeight = 14f;

    public override string Name => SceneName;

    /// <summary>The interface, the tile bodies, the stored tile theme's faces and the stored background.</summary>
    public override IEnumerable<string> Preloads() =>
    [
        GameHud.UiAtlas, TileTemplate.BodyAtlas, BaseThemeManager.StoredTileTheme,
        ThemeConstants.BackgroundAddress(BaseThemeManager.StoredBackgroundTheme),
    ];

    public override void Build(SceneBuilder builder)
    {
        var gameData = new GlobalGameData();

        var camera = UiKit.Camera(new Color(0.13f, 0.33f, 0.42f));
        var cameraMover = camera.GameObject.AddComponent<CameraMover>();

        var background = builder.Create("Background");
        background.AddComponent<SpriteRenderer>();
        background.AddComponent<GameBackground>().viewCamera = camera;
        background.AddComponent<BackgroundThemeSwitchableSubscriber>();

        var themeManager = builder.Create("ThemeManager").AddComponent<ThemeManager>();

        var hud = GameHud.Build();
        cameraMover.fieldAspect = hud.FieldArea;

        var board = builder.Create("Field");
        var field = board.AddComponent<Field>();
        field.safeZone = PlainSprites.Box(builder.Create("SafeZone", board.Transform), SafeZoneSize(hud.FieldArea.Size), Color.Clear);
        var generator = board.AddComponent<GameTileGenerator>();
        generator.tilesContainer = builder.Create("Tiles", board.Transform).Transform;
        var sounds = board.AddComponent<GameSoundManager>();
        sounds.mergeTilesSound = Clip("Sfx_PairRemoved");
        sounds.startGameSound = Clip("Sfx_StartGame");
        sounds.finishSound = Clip("Sfx_LevelWon");
        sounds.clickOnTileSound = Clip("Sfx_TileClick");
        sounds.reshuffleSound = Clip("Sfx_Reshuffle");

        AdvertisingObjects.Build(builder);

        // The campaign position moves on with every stored result; a scene opened directly brings its own.
        builder.Create("SequenceOfLevels").AddComponent<SequenceOfLevels>();
        builder.Create("AppsFlyerManager").AddComponent<AppsFlyerManager>();

        var installer = builder.Create("GameInstaller").AddComponent<GameInstaller>();
        installer.field = field;
        installer.gameTileGenerator = generator;
        installer.themeManager = themeManager;
        installer.gameSoundManager = sounds;
        installer.gameData = gameData;
        installer.tile = TileTemplate.Register(gameData.TileRatio);
        installer.gameTimer = hud.Timer;
        installer.finishLevelPanel = hud.FinishLevelPanel;
        builder.Install(installer);
    }

    /// <summary>
    /// The board's layout area: the shape of the interface region it is framed in, so that a board laid
    /// out to fill it is shown as large as the window allows, in landscape as in portrait.
    /// </summary>
    public static Vector2 SafeZoneSize(Vector2 region) =>
        region.X > 0f && region.Y > 0f
            ? new Vector2(SafeZoneHeight * region.X / region.Y, SafeZoneHeight)
            : new Vector2(SafeZoneHeight, SafeZoneHeight); // a window too small for the bands

    private static AudioClip? Clip(string address)
    {
        try { return Assets.LoadClip(address); }
        catch (Exception e)
        {
            Log.Warning($"The sound '{address}' could not be loaded ({e.Message}); it stays silent.");
            return null;
        }
    }
}
