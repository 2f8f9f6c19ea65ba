using System.Numerics;
using Game;
using LevelSystem;
using Tilestack.Engine;
using Tilestack.Engine.AssetLoading;
using Tilestack.Engine.Audio;
using Tilestack.Engine.Hosting;
using Tilestack.Engine.Input;
using Tilestack.Engine.Randomness;
using Tilestack.Engine.Scenes;
using Tilestack.Engine.Storage;
using Scenes;

namespace Game.Tests;

/// <summary>
/// The level scene headless, with a board made of the given tiles: a fake asset loader that answers at
/// once, settings in memory, a recording sound output, and a log of the board's events.
/// </summary>
internal sealed class BoardFixture : IDisposable
{
    public readonly HeadlessHost Host = new();
    public readonly FakeAssetLoader Loader = new() { CompletesImmediately = true };
    public readonly MemorySettingsStore Settings = new();
    public readonly RecordingAudioBackend Sound = new();
    public readonly List<string> Events = new();
    public readonly Field Field;

    public BoardFixture(params (int X, int Y, int Z, int Face)[] tiles) : this(LevelType.Easy, Cells(tiles)) { }

    /// <summary>A board whose <paramref name="beforeStart"/> runs after the scene woke and before the board is built.</summary>
    public BoardFixture(Action beforeStart, params (int X, int Y, int Z, int Face)[] tiles)
        : this(LevelType.Easy, Cells(tiles), beforeStart: beforeStart) { }

    /// <summary>A board shown in a window of <paramref name="window"/> pixels (the default 540x960 without one).</summary>
    public BoardFixture((int Width, int Height) window, Action? beforeStart, params (int X, int Y, int Z, int Face)[] tiles)
        : this(LevelType.Easy, Cells(tiles), beforeStart: beforeStart, window: window) { }

    /// <param name="tileArt">Gives the tiles the body art (body, selected body, shadow, glow); without it they have plain bodies.</param>
    /// <param name="assets">Registers more assets before the scene is built.</param>
    /// <param name="scene">The scene with the board: the level scene unless another is named.</param>
    public BoardFixture(LevelType type, int[,,]? cells, int? seed = null, Action? beforeStart = null,
        (int Width, int Height)? window = null, bool tileArt = false, Action<FakeAssetLoader>? assets = null, string scene = GameScene.SceneName)
    {
        if (window is { } size) InputFeed.SetViewport(size.Width, size.Height);
        Tilestack.Engine.Settings.UseStore(Settings);
        Assets.UseLoader(Loader);
        Audio.Backend = Sound;
        if (seed is { } s) GameRandom.Seed(s);
        Loader.Register("Classic", TestSprites.Atlas("Classic"));
        if (tileArt) Loader.Register(TileTemplate.BodyAtlas, TestSprites.TileBody());
        Loader.Register("Background_Beach", TestSprites.Sprite("Beach", 1080, 1920));
        foreach (var clip in BoardClips) Loader.Register(clip, new AudioClip(clip, null));
        assets?.Invoke(Loader);
        if (cells is not null) CurrentLevelDataProvider.Instance.SetLevelData(type, LevelDataSimple.FromMatrix(cells), 0);

        GameScenes.RegisterAll();
        SceneManager.LoadScene(scene);
        Field = SceneManager.FindObjectOfType<Field>()!;
        Field.OnTileSelected += t => Events.Add($"Selected{Name(t)}");
        Field.OnTileDeselected += t => Events.Add($"Deselected{Name(t)}");
        Field.OnTilesStartMerge += (a, b) => Events.Add($"StartMerge{Name(a)}{Name(b)}");
        Field.OnUpdateAvailability += () => Events.Add("UpdateAvailability");
        Field.OnTilesFinishedMerge += () => Events.Add("FinishedMerge");
        Field.OnFinishLevel += () => Events.Add("FinishLevel");
        Field.OnLoaded += () => Events.Add("Loaded");
        beforeStart?.Invoke();
        Host.Step();
    }

    public static readonly string[] BoardClips = ["Sfx_PairRemoved", "Sfx_StartGame", "Sfx_LevelWon", "Sfx_TileClick", "Sfx_Reshuffle"];

    public static string Name(Tile tile) => $"({tile.Index.X},{tile.Index.Y},{tile.Index.Z})";

    public static int[,,] Cells(params (int X, int Y, int Z, int Face)[] tiles)
    {
        var cells = new int[tiles.Max(t => t.X) + 2, tiles.Max(t => t.Y) + 2, tiles.Max(t => t.Z) + 1];
        foreach (var (x, y, z, face) in tiles) cells[x, y, z] = face;
        return cells;
    }

    public Tile Tile(int x, int y, int z) =>
        Field.GetAllTiles().Single(t => t.Index == new GridCell(x, y, z));

    public void Tap(int x, int y, int z) => Field.OnTapOnTile(new GridCell(x, y, z));

    /// <summary>The faces on the board as a cell matrix of the level's extents.</summary>
    public int[,,] Faces(int[,,] like)
    {
        var faces = new int[like.GetLength(0), like.GetLength(1), like.GetLength(2)];
        foreach (var tile in Field.GetAllTiles()) faces[tile.Index.X, tile.Index.Y, tile.Index.Z] = tile.Id;
        return faces;
    }

    public void Dispose() => Host.Dispose();
}

/// <summary>A sound output that keeps the names of the clips it was asked to play.</summary>
internal sealed class RecordingAudioBackend : IAudioBackend
{
    private readonly SilentAudioBackend _silent = new();
    public List<string> Played { get; } = new();

    public IAudioVoice Play(AudioClip clip, float volume, bool loop)
    {
        Played.Add(clip.Name);
        return _silent.Play(clip, volume, loop);
    }
}
