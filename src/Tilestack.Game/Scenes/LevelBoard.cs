using System.Numerics;
using Game;
using GameData;
using Installers;
using Sounds;
using ThemeSwitcher;
using Tilestack.Engine;
using Tilestack.Engine.Audio;
using Tilestack.Engine.Logging;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.Scenes;
using Tilestack.Engine.UI;

namespace Scenes;

/// <summary>
/// The board of a level scene and what frames it: the camera that follows the board, the themed
/// background, the theme manager, the board with its tile generator and board sounds, laid out in the
/// interface region <c>fieldArea</c>. <see cref="Fill"/> hands them to the scene's installer.
/// </summary>
public sealed record LevelBoard(Field Field, GameTileGenerator Generator, ThemeManager ThemeManager, GameSoundManager Sounds,
    GlobalGameData GameData, ObjectTemplate Tile)
{
    /// <summary>World height of the area the board is laid out in; its width follows the window's shape.</summary>
    public const float SafeZoneHeight = 14f;

    public static LevelBoard Build(SceneBuilder builder, RectTransform fieldArea)
    {
        var gameData = new GlobalGameData();

        var camera = UiKit.Camera(PersistentObjects.BackgroundColor);
        // The bands and columns around the region keep the board clear of the interface: half a world unit of margin is enough.
        var mover = camera.GameObject.AddComponent<CameraMover>();
        mover.fieldAspect = fieldArea;
        mover.zoomOffset = 0.5f;

        var background = builder.Create("Background");
        background.AddComponent<SpriteRenderer>();
        background.AddComponent<GameBackground>().viewCamera = camera;
        background.AddComponent<BackgroundThemeSwitchableSubscriber>();

        var themeManager = builder.Create("ThemeManager").AddComponent<ThemeManager>();

        var board = builder.Create("Field");
        var field = board.AddComponent<Field>();
        field.safeZone = PlainSprites.Box(builder.Create("SafeZone", board.Transform), SafeZoneSize(fieldArea.Size), Color.Clear);
        var generator = board.AddComponent<GameTileGenerator>();
        generator.tilesContainer = builder.Create("Tiles", board.Transform).Transform;
        var sounds = board.AddComponent<GameSoundManager>();
        sounds.mergeTilesSound = Clip("Sfx_PairRemoved");
        sounds.startGameSound = Clip("Sfx_StartGame");
        sounds.finishSound = Clip("Sfx_LevelWon");
        sounds.clickOnTileSound = Clip("Sfx_TileClick");
        sounds.reshuffleSound = Clip("Sfx_Reshuffle");

        return new LevelBoard(field, generator, themeManager, sounds, gameData, TileTemplate.Register(gameData.TileRatio));
    }

    /// <summary>Sets the board's objects on <paramref name="installer"/>.</summary>
    public void Fill(GameInstallerBase installer)
    {
        installer.field = Field;
        installer.gameTileGenerator = Generator;
        installer.themeManager = ThemeManager;
        installer.gameSoundManager = Sounds;
        installer.gameData = GameData;
        installer.tile = Tile;
    }

    /// <summary>
    /// The board's layout area: the shape of the interface region it is framed in, so that a board laid
    /// out to fill it is shown as large as the window allows, in landscape as in portrait.
    /// </summary>
    public static Vector2 SafeZoneSize(Vector2 region) =>
        region.X > 0f && region.Y > 0f
            ? new Vector2(SafeZoneHeight * region.X / region.Y, SafeZoneHeight)
            : new Vector2(SafeZoneHeight, SafeZoneHeight); // a window too small for the bands

    internal static AudioClip? Clip(string address)
    {
        try { return Assets.LoadClip(address); }
        catch (Exception e)
        {
            Log.Warning($"The sound '{address}' could not be loaded ({e.Message}); it stays silent.");
            return null;
        }
    }
}
