using System.Numerics;
using Game;
using GameData;
using Installers;
using LevelSystem;
using Sounds;
using ThemeSwitcher;
using Tilestack.Engine;
using Tilestack.Engine.Audio;
using Tilestack.Engine.Logging;
using Tilestack.Engine.Rendering;
using UI.Game;

namespace Tilestack.Game.Scenes;

/// <summary>
/// The level scene: the board in its safe zone, the camera that frames it, the themed background, the
/// timer bar with its stars, the win panel and the board sounds.
/// </summary>
public sealed class GameScene : SceneDefinition
{
    public const string SceneName = "GameScene";

    /// <summary>The world area the board is laid out in; the camera frames whatever part the tiles use.</summary>
    public static readonly Vector2 SafeZoneSize = new(10f, 14f);

    public override string Name => SceneName;

    public override void Build(SceneBuilder builder)
    {
        var gameData = new GlobalGameData();

        var cameraObject = builder.Create("Main Camera");
        cameraObject.Tag = Camera.MainCameraTag;
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.BackgroundColor = new Color(0.13f, 0.33f, 0.42f);
        cameraObject.AddComponent<CameraMover>();

        var background = builder.Create("Background");
        background.AddComponent<SpriteRenderer>();
        background.AddComponent<GameBackground>().viewCamera = camera;
        background.AddComponent<BackgroundThemeSwitchableSubscriber>();

        var themeManager = builder.Create("ThemeManager").AddComponent<ThemeManager>();

        var board = builder.Create("Field");
        var field = board.AddComponent<Field>();
        field.safeZone = PlainSprites.Box(builder.Create("SafeZone", board.Transform), SafeZoneSize, Color.Clear);
        var generator = board.AddComponent<GameTileGenerator>();
        generator.tilesContainer = builder.Create("Tiles", board.Transform).Transform;
        var sounds = board.AddComponent<GameSoundManager>();
        sounds.mergeTilesSound = Clip("Sfx_PairRemoved");
        sounds.startGameSound = Clip("Sfx_StartGame");
        sounds.finishSound = Clip("Sfx_LevelWon");
        sounds.clickOnTileSound = Clip("Sfx_TileClick");
        sounds.reshuffleSound = Clip("Sfx_Reshuffle");

        var hud = GameHud.Build();

        // The campaign position moves on with every stored result; a scene opened directly brings its own.
        builder.Create("SequenceOfLevels").AddComponent<SequenceOfLevels>();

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
