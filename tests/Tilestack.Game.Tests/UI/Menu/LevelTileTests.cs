/*
 * Checks what a tap on a level tile does, with a real loader, level data provider and music
 * manager behind the tiles. The test locks one of two tiles, taps both, then reads the loader's
 * counter and the provider's current level. The providers are static instances, so the class sits
 * in the shared game collection, whose tests xUnit does not run in parallel.
 */
using Game.Tests;
using LevelSystem;
using Loaders;
using Sounds;
using Storage;
using Tilestack.Engine;
using Tilestack.Engine.Input;
using Tilestack.Engine.Scenes;

namespace UI.Menu.Tests;

[Collection(GameCollection.Name)]
public sealed class LevelTileTests
{
    [Fact]
    public void An_open_tile_tapped_twice_starts_its_level_once_and_a_locked_tile_starts_nothing()
    {
        using var grid = new GridFixture(2, levels: 2);
        SceneManager.Register(1, new EmptyScene("GameScene"));
        MusicSoundManager.AddTo(new GameObject("Music"));
        var loader = new GameObject("GameLoader").AddComponent<GameLoader>();
        loader.Construct(CurrentLevelDataProvider.Instance, LocalDataProvider.Instance, StarsLocalProvider.Instance,
            UIAnimator.Instance ?? UIAnimator.Create(Color.Black), MusicSoundManager.Instance!);
        var tiles = grid.Canvas.GameObject.GetComponentsInChildren<LevelTile>();
        tiles[0].Initialize(new LevelInfo(), LevelType.Medium, 0, openState: false);
        // Index 6 differs from the tile's position, so the last assert shows that the tile's own
        // index is passed on.
        tiles[1].Initialize(new LevelInfo(), LevelType.Medium, 6, openState: true);
        foreach (var tile in tiles) tile.Construct(loader);

        tiles[0].OnPointerClick(new PointerEventData());
        Assert.False(loader.IsLoading);

        tiles[1].OnPointerClick(new PointerEventData());
        grid.Step();
        // Read before the second tap, so a missing first start and a repeated start fail on
        // different asserts.
        var started = loader.GameStartedCount;
        tiles[1].OnPointerClick(new PointerEventData());

        Assert.Equal(1, started);
        Assert.Equal(1, loader.GameStartedCount);
        Assert.False(tiles[1].spriteRenderer!.RaycastTarget);
        Assert.Equal((LevelType.Medium, 6), (CurrentLevelDataProvider.Instance.LevelType, CurrentLevelDataProvider.Instance.LevelIndex));
    }
}
