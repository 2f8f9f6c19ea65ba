/*
 * Checks the star row of a level tile: which required times show and how many stars are lit. Row
 * takes it from the first tile under the fixture's canvas and gives it two new labels for the
 * times. The tests call the row directly and read it back at once.
 */
using Game.Tests;
using Tilestack.Engine.UI;

namespace UI.Menu.Tests;

[Collection(GameCollection.Name)]
public sealed class StarsBehaviourTests
{
    /// <summary>
    /// One star shows both times, two stars only the third; with none or all three earned, both
    /// stay hidden.
    /// </summary>
    [Theory]
    [InlineData(0, false, false)]
    [InlineData(1, true, true)]
    [InlineData(2, false, true)]
    [InlineData(3, false, false)]
    public void The_required_times_show_for_the_stars_still_to_earn_and_are_always_written(int stars, bool second, bool third)
    {
        using var grid = new GridFixture(1, levels: 1);
        var row = Row(grid);

        row.ShowRequiredTimes(stars, TimeSpan.FromSeconds(95), TimeSpan.FromMinutes(1));

        Assert.Equal(second, row.requiredTimeForSecondStarText!.GameObject.ActiveSelf);
        Assert.Equal(third, row.requiredTimeForThirdStarText!.GameObject.ActiveSelf);
        Assert.Equal("01:35", row.requiredTimeForSecondStarText.Text);
        Assert.Equal("01:00", row.requiredTimeForThirdStarText.Text);
    }

    /// <summary>
    /// A count above the row's three stars, such as 5, lights all three without failing.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    [InlineData(5, 3)]
    public void Stars_below_the_count_are_lit(int count, int lit)
    {
        using var grid = new GridFixture(1, levels: 1);
        var row = Row(grid);

        row.UpdateStars(count);

        Assert.Equal(lit, row.stars.Count(s => s.Sprite == grid.Lit));
        Assert.Equal(3 - lit, row.stars.Count(s => s.Sprite == grid.Unlit));
    }

    private static StarsBehaviour Row(GridFixture grid)
    {
        var tile = grid.Canvas.GameObject.GetComponentInChildren<LevelTile>()!;
        var row = tile.starsBehaviour!;
        row.requiredTimeForSecondStarText = UiKit.Element("Second", grid.Canvas).AddLabel("", 20);
        row.requiredTimeForThirdStarText = UiKit.Element("Third", grid.Canvas).AddLabel("", 20);
        return row;
    }
}
