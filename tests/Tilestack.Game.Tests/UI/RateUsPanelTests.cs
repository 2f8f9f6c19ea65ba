/*
 * Checks the rating prompt: which stars light, which address a rating opens, and what is stored.
 * RatingFixture builds the panel and records opened addresses; tests tap stars by index and call
 * Rate. Two tests pass in their own world, to watch its store or to build a second prompt over the
 * same settings.
 */
using Game.Tests;
using Tilestack.Engine.Platform;
using Utils;

namespace UI.Tests;

[Collection(GameCollection.Name)]
public sealed class RateUsPanelTests
{
    /// <summary>
    /// Taps are zero-based and the last one decides: index n lights n + 1 stars, so [4, 1] ends at
    /// two and opens a mail, while [1, 4] ends at five. With no tap the prompt keeps its initial
    /// five.
    /// </summary>
    public static TheoryData<int[], string, string> Ratings => new()
    {
        { [], "11111", GlobalConstants.GooglePlayUrl },
        { [2], "11100", "mailto:" + GlobalConstants.EmailGeneral + "?subject=&body=" },
        { [0], "10000", "mailto:" + GlobalConstants.EmailGeneral + "?subject=&body=" },
        { [3], "11110", "mailto:" + GlobalConstants.EmailGeneral + "?subject=&body=" },
        { [1, 4], "11111", GlobalConstants.GooglePlayUrl },
        { [4, 1], "11000", "mailto:" + GlobalConstants.EmailGeneral + "?subject=&body=" },
    };

    [Theory]
    [MemberData(nameof(Ratings))]
    public void Five_stars_lead_to_the_store_page_and_fewer_to_a_mail(int[] taps, string litRow, string opened)
    {
        using var rating = new RatingFixture();
        rating.Panel.Show();
        foreach (var tap in taps) rating.TapStar(tap);
        Assert.Equal(litRow, rating.LitRow);

        rating.Panel.Rate();

        Assert.Equal([opened], rating.Opener.Opened);
        Assert.False(rating.Window.ActiveSelf);
    }

    [Fact]
    public void The_rating_is_stored_and_written_out_before_the_address_opens()
    {
        using var world = new GameTestWorld();
        var seen = new List<(int Rated, int Saves)>();
        using var rating = new RatingFixture(world);
        // Must follow the fixture, whose constructor installs its own opener. The callback reads
        // the store at the moment of opening, so (1, 1) proves the rating was set and saved
        // beforehand.
        OutsideLinks.UseOpener(new CallbackOpener(_ => seen.Add((world.Store.GetInt(GlobalConstants.WasRatedPrefsKey), world.Store.Saves))));
        rating.Panel.Show();

        rating.Panel.Rate();

        Assert.Equal([(1, 1)], seen);
    }

    [Fact]
    public void Show_starts_again_at_five_lit_stars_and_closing_stores_nothing()
    {
        using var rating = new RatingFixture();
        rating.Panel.Show();
        rating.TapStar(1);
        rating.Panel.Hide();

        // The earlier tap had left two stars lit; showing again must discard that choice.
        rating.Panel.Show();

        Assert.True(rating.Window.ActiveSelf);
        Assert.Equal("11111", rating.LitRow);
        Assert.Equal(5, rating.Panel.CurrentEstimation);
        Assert.False(rating.World.Store.HasKey(GlobalConstants.WasRatedPrefsKey));
        Assert.Empty(rating.Opener.Opened);
    }

    [Fact]
    public void Once_rated_the_prompt_never_shows_again_also_after_a_restart()
    {
        using var world = new GameTestWorld();
        using (var first = new RatingFixture(world))
        {
            first.Panel.Show();
            first.Panel.Rate();
            // The same panel must refuse as well, not just one built later from the stored
            // settings.
            first.Panel.Show();
            Assert.False(first.Window.ActiveSelf);
        }

        // A new prompt over the same stored settings, as at the next launch.
        var again = new RatingFixture(world);
        again.Panel.Show();

        Assert.True(again.Panel.WasRated);
        Assert.False(again.Window.ActiveSelf);
    }

    private sealed class CallbackOpener(Action<string> open) : IUrlOpener
    {
        public void Open(string url) => open(url);
    }
}
