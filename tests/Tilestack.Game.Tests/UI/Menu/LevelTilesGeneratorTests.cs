/*
 * Checks how the level grid fills its tiles from a pack of levels and the stored star records, and
 * what the difficulty button writes. Each test builds a grid fixture, puts records or pending
 * packs into its fake sources, awaits the fill and reads the tiles. Records and pack size have to
 * be set before the fill, because the fill is what reads them.
 */
using Game.Tests;
using LevelSystem;
using Storage;
using Tilestack.Engine;
using Tilestack.Engine.UI;
using UI.Menu;

namespace UI.Menu.Tests;

[Collection(GameCollection.Name)]
public sealed class LevelTilesGeneratorTests
{
    /// <summary>
    /// At 20 tiles a page this makes 7 pages, so the highest starting page is 6.
    /// </summary>
    private const int Tiles = 140;

    // (stored indexes, open tiles, starting page) for a full pack of 140 levels on 140 tiles, 20 a page.
    public static TheoryData<int[], int, int> OpenAndPage => new()
    {
        { [], 1, 0 },
        { [17], 19, 0 },
        { [18], 20, 0 },
        { [19], 21, 1 },
        { [5], 7, 0 },
        { [0, 1, 2, 118], 120, 5 },
        { [119], 121, 6 },
        { [138], 140, 6 },
        { [400], 140, 6 },
    };

    /// <summary>
    /// The highest stored index h opens h + 2 tiles, capped at 140, and gaps below it do not
    /// matter. The page is the last open tile's index divided by 20: a record at 18 opens 20 tiles,
    /// ending at index 19 on page 0, while 19 opens 21, ending at index 20 on page 1.
    /// </summary>
    [Theory, MemberData(nameof(OpenAndPage))]
    public async Task Levels_up_to_one_past_the_highest_record_are_open_and_the_grid_opens_on_the_last_open_tile(
        int[] stored, int open, int page)
    {
        using var grid = new GridFixture(Tiles, levels: Tiles);
        foreach (var index in stored) grid.Stars.Records[index] = new LevelInfo(2, TimeSpan.FromSeconds(30));

        await grid.Generator.FillAsync(LevelType.Hard);

        Assert.Equal(open, grid.Generator.levelTiles!.Count(t => t.isOpen));
        // The count alone would accept scattered open tiles; this shows that they are the first
        // ones.
        Assert.All(grid.Generator.levelTiles!.Take(open), t => Assert.True(t.isOpen));
        Assert.Equal(page, grid.Generator.StartingPage);
    }

    [Fact]
    public async Task Tiles_past_the_pack_are_hidden_and_the_stars_show_on_open_tiles_only()
    {
        using var grid = new GridFixture(Tiles, levels: 50);
        grid.Stars.Records[0] = new LevelInfo(3, TimeSpan.FromSeconds(20));
        // A record with no stars still counts as played: the highest index is 1, so tiles 0 to 2
        // are open and tile 3 is the first locked one.
        grid.Stars.Records[1] = new LevelInfo(0, TimeSpan.FromSeconds(20));

        await grid.Generator.FillAsync(LevelType.Easy);

        var tiles = grid.Generator.levelTiles!;
        Assert.Equal(50, tiles.Count(t => t.GameObject.ActiveSelf));
        Assert.False(tiles[50].GameObject.ActiveSelf);
        Assert.Equal("1", tiles[0].text!.Text);
        Assert.All(tiles[0].starsBehaviour!.stars, s => Assert.Same(grid.Lit, s.Sprite));
        Assert.All(tiles[1].starsBehaviour!.stars, s => Assert.Same(grid.Unlit, s.Sprite));
        Assert.All(tiles[2].starsBehaviour!.stars, s => Assert.Same(grid.Unlit, s.Sprite));
        Assert.True(tiles[2].isOpen);
        Assert.False(tiles[3].isOpen);
        Assert.False(tiles[3].starsContainer!.ActiveSelf);
        Assert.Same(grid.Locked, tiles[3].spriteRenderer!.Sprite);
    }

    [Fact]
    public async Task Only_the_latest_of_two_quick_fills_applies()
    {
        using var grid = new GridFixture(Tiles, levels: 0);
        var slowEasy = new TaskCompletionSource<List<ILevelData>>();
        var fastHard = new TaskCompletionSource<List<ILevelData>>();
        grid.Levels.Pending[LevelType.Easy] = slowEasy.Task;
        grid.Levels.Pending[LevelType.Hard] = fastHard.Task;

        var first = grid.Generator.FillAsync(LevelType.Easy);
        var second = grid.Generator.FillAsync(LevelType.Hard);
        // The newer request finishes first and the older one last. If the late Easy pack were
        // applied, 80 tiles would be active instead of 30, and they would carry the wrong level
        // type.
        fastHard.SetResult(GridFixture.Pack(30));
        slowEasy.SetResult(GridFixture.Pack(80));
        await Task.WhenAll(first, second);

        Assert.Equal(30, grid.Generator.levelTiles!.Count(t => t.GameObject.ActiveSelf));
        Assert.All(grid.Generator.levelTiles!.Take(30), t => Assert.Equal(LevelType.Hard, t.LevelType));
    }

    [Fact]
    public async Task A_pack_with_more_levels_than_tiles_is_an_error_and_leaves_the_grid_as_it_was()
    {
        using var grid = new GridFixture(Tiles, levels: 10);
        await grid.Generator.FillAsync(LevelType.Easy);
        // One level more than there are tiles. The 10 tiles of the earlier fill must still be
        // active afterwards, so the size check has to come before any tile is changed.
        grid.Levels.Count = Tiles + 1;

        var failure = await Assert.ThrowsAsync<InvalidOperationException>(() => grid.Generator.FillAsync(LevelType.Medium));

        Assert.Contains("141 levels", failure.Message);
        Assert.Equal(10, grid.Generator.levelTiles!.Count(t => t.GameObject.ActiveSelf));
    }

    /// <summary>
    /// The total is three stars a level, so 120 levels give 360; an empty pack gives a plain 0/0.
    /// </summary>
    [Theory]
    [InlineData(47, 120, "47/360")]
    [InlineData(0, 0, "0/0")]
    public async Task The_difficulty_button_shows_stars_held_out_of_three_a_level(int stars, int levels, string caption)
    {
        using var grid = new GridFixture(Tiles, levels);
        grid.Stars.StarsOfType = stars;
        var button = UiKit.Element("Hard", grid.Canvas).GameObject.AddComponent<ButtonWithStars>();
        button._starsCountText = UiKit.Element("Count", grid.Canvas).AddLabel("", 20);
        button.Construct(grid.Stars, grid.Levels);

        await button.WriteAsync();

        Assert.Equal(caption, button._starsCountText.Text);
    }
}
