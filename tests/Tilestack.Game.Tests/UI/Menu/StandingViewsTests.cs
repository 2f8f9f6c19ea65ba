/*
 * Checks three menu displays that follow data held elsewhere: the coin balance, the star total
 * against the next status, and the translated status name. Each test builds its view by hand on
 * the canvas of a GridFixture without levels and fills the fields with labels and images. The coin
 * test drives FakeCoins, the star test feeds settings and star records before Construct, and the
 * name test swaps the current language.
 */
using Game.Tests;
using GameData;
using Storage;
using Tilestack.Engine;
using Tilestack.Engine.Languages;
using Tilestack.Engine.UI;

namespace UI.Menu.Tests;

[Collection(GameCollection.Name)]
public sealed class StandingViewsTests
{
    [Fact]
    public void The_coin_board_follows_the_balance_until_it_is_destroyed()
    {
        using var grid = new GridFixture(0, levels: 0);
        var coins = new FakeCoins { CoinsCount = 12 };
        var board = Board(grid, coins);
        // A second board on the same provider shows that destroying the first one detaches that
        // board alone.
        var other = Board(grid, coins);
        grid.Step();
        Assert.Equal("12", board._coinText!.Text);

        coins.Change(1250);
        Assert.Equal("1250", board._coinText.Text);
        Assert.Equal("1250", other._coinText!.Text);

        GameObject.Destroy(board.GameObject);
        // The step lets the destruction take effect, so the board has dropped its handler before
        // the next change.
        grid.Step();
        coins.Change(7);
        Assert.Equal("1250", board._coinText.Text);
        Assert.Equal("7", other._coinText.Text);
        // Counting the handlers catches a leaked subscription directly, even if the destroyed
        // board's label happened to keep its old text.
        Assert.Equal(1, coins.Handlers);
    }

    /// <summary>
    /// At status 1 the goal is 30, so 29 still shows the split form and 31 the total alone. At
    /// status 0 the goal is 10 and a total of 10 already counts as reached. The split labels are
    /// hidden but still written, which is why their texts are expected in the reached rows too.
    /// </summary>
    [Theory]
    [InlineData(1, 10, true, "10", "30", "")]
    [InlineData(1, 29, true, "29", "30", "")]
    [InlineData(0, 10, false, "10", "10", "10")]
    [InlineData(1, 31, false, "31", "30", "31")]
    public void The_star_board_shows_the_total_against_the_next_status_or_the_total_alone_once_reached(
        int status, int total, bool split, string current, string next, string over)
    {
        using var grid = new GridFixture(0, levels: 0);
        Settings.SetInt(Constants.PlayerStatusKey, status);
        // One record carries the whole total, so the sum equals the row's number without any level
        // being built.
        grid.Stars.Records[0] = new LevelInfo(total, TimeSpan.Zero);
        var view = grid.Canvas.GameObject.AddComponent<StarsBoardView>();
        view._currentStarsText = Text(grid, "Current");
        view._nextStarsText = Text(grid, "Next");
        view._separatorText = Text(grid, "Separator");
        view._overStarsText = Text(grid, "Over");
        // The label starts hidden, so the reached rows pass only if the view itself turns it on.
        view._overStarsText.GameObject.SetActive(false);
        view._allStatusIcons = new PlayerStatusIcons([grid.Unlit, grid.Lit], ["Status/0", "Status/1"]);
        view._currentStatusIcon = UiKit.Element("Icon", grid.Canvas).AddImage(Color.White);
        view.Construct(grid.Stars, PlayerStatusesLocalProvider.Instance);
        grid.Step();

        Assert.Equal(split, view._currentStarsText.GameObject.ActiveSelf);
        Assert.Equal(split, view._separatorText.GameObject.ActiveSelf);
        Assert.Equal(!split, view._overStarsText.GameObject.ActiveSelf);
        Assert.Same(status == 1 ? grid.Lit : grid.Unlit, view._currentStatusIcon.Sprite);
        Assert.Equal((current, next, over), (view._currentStarsText.Text, view._nextStarsText.Text, view._overStarsText.Text));
    }

    [Fact]
    public void The_status_name_is_written_in_the_chosen_language_and_follows_a_change()
    {
        using var grid = new GridFixture(0, levels: 0);
        Localization.UseTables(new LocalizationTables(new Dictionary<string, IReadOnlyDictionary<string, string>>
        {
            ["english"] = new Dictionary<string, string> { ["Status/2"] = "Apprentice" },
            ["german"] = new Dictionary<string, string> { ["Status/2"] = "Lehrling" },
        }));
        Localization.CurrentLanguage = "english";
        // Three terms are taken to match the three sprites. Index 2 then picks both the Open
        // sprite and the term that the tables above translate.
        var icons = new PlayerStatusIcons([grid.Lit, grid.Unlit, grid.Open], [.. PlayerStatusIcons.NameTerms.Take(3)]);
        var view = grid.Canvas.GameObject.AddComponent<PlayerStatusView>();
        view.statusIcons = icons;
        view.statusImage = UiKit.Element("Icon", grid.Canvas).AddImage(Color.White);
        view.statusName = Text(grid, "Name");

        view.SetStatusInfo(2);
        Assert.Equal("Apprentice", view.statusName.Text);
        Assert.Same(grid.Open, view.statusImage.Sprite);

        Localization.CurrentLanguage = "german";
        // SetStatusInfo is not called again: the language change alone must rewrite the text.
        Assert.Equal("Lehrling", view.statusName.Text);
    }

    private static CoinsBoardView Board(GridFixture grid, ICoinsProvider coins)
    {
        var board = UiKit.Element("Coins", grid.Canvas).GameObject.AddComponent<CoinsBoardView>();
        board._coinText = board.GetComponent<RectTransform>()!.AddLabel("", 20);
        // The third dependency is null, so this helper suits only tests whose path through the
        // board does not use it.
        board.Construct(coins, grid.Stars, null!);
        return board;
    }

    private static Label Text(GridFixture grid, string name) => UiKit.Element(name, grid.Canvas).AddLabel("", 20);

    /// <summary>
    /// A balance under the test's control. Change stores the new value before raising the event, so
    /// a handler that reads CoinsCount sees the same number it was passed. Taking or adding coins
    /// throws, so a display that tried either would fail its test.
    /// </summary>
    private sealed class FakeCoins : ICoinsProvider
    {
        private Action<int>? _changed;
        public int CoinsCount { get; set; }
        /// <summary>
        /// The delegate is null while nobody listens, hence the fallback to 0.
        /// </summary>
        public int Handlers => _changed?.GetInvocationList().Length ?? 0;

        public event Action<int>? OnCoinsCountChanged { add => _changed += value; remove => _changed -= value; }

        public void Change(int balance)
        {
            CoinsCount = balance;
            _changed?.Invoke(balance);
        }

        public bool TryTakeCoins(int count, string itemName) => throw new NotSupportedException();
        public void AddCoins(int count) => throw new NotSupportedException();
    }
}
