using LevelSystem;
using Storage;
using Tilestack.Desktop.Tests.Harness;
using UI.Game;

namespace Tilestack.Desktop.Tests.Play;

/// <summary>A win that raises the player's status: the status window comes first, then the win window, and the next level opens.</summary>
public sealed class StatusWinTests(XvfbDisplay display) : IClassFixture<XvfbDisplay>
{
    private static readonly string NineStars = FixtureJson.Serialize(new Dictionary<string, object>
    {
        ["ints"] = new Dictionary<string, int> { ["TutorPassed"] = 1, ["GDPRWindowWasShowedPrefsKey"] = 1, [Constants.CurrentPlayerLevel] = 1 },
        ["strings"] = new Dictionary<string, string>
        {
            [Constants.LevelInfoKey] = """{"Easy":{"1":{"StarsCount":3,"BestTime":"00:00:10"},"2":{"StarsCount":3,"BestTime":"00:00:10"},"3":{"StarsCount":3,"BestTime":"00:00:10"}}}""",
        },
    });

    [Fact]
    public void Three_stars_that_pass_ten_show_the_new_status_then_the_win_window_whose_next_button_opens_the_next_level()
    {
        using var folder = new TempFolder();
        // Nine stars from three earlier levels; three more on Easy:0 reach the first status at ten.
        var data = folder.GameData(NineStars, noAds: true);

        var run = ProgramRun.StartGame(display, ["--level", "Easy:0", "--fixed-step", "--seed", "5", "--data-dir", data, "--script", folder.Script(
        [
            "wait 1500ms", "expect-scene GameScene", "wait 500ms",
            .. SolverClicks.For(SolverClicks.Cells(LevelType.Easy, 0)),
            "wait 1500ms", "expect-name NewStatusWindow", "expect-label Name Apprentice", $"expect-setting {Constants.CoinsPrefKey} {FinishLevelPanel.GetCoinsForWin(LevelType.Easy, 3)}",
            "click-text Continue", "expect-name WinGameWindow",
            $"expect-setting {Constants.CurrentPlayerLevel} 2",
            "click-text Next level", "wait 1500ms", "expect-scene GameScene", $"expect-name {OnlyInNext()}", "quit",
        ])]);

        Assert.True(run.ExitCode == 0, run.ToString());
    }

    /// <summary>A tile of Easy:1 where Easy:0 has none: it is shown only once the next level is open.</summary>
    private static string OnlyInNext()
    {
        var (first, next) = (SolverClicks.Cells(LevelType.Easy, 0), SolverClicks.Cells(LevelType.Easy, 1));
        for (var x = 0; x < next.GetLength(0); x++)
            for (var y = 0; y < next.GetLength(1); y++)
                for (var z = 0; z < next.GetLength(2); z++)
                    if (next[x, y, z] != 0 && (x >= first.GetLength(0) || y >= first.GetLength(1) || z >= first.GetLength(2) || first[x, y, z] == 0))
                        return $"Tile_{x}_{y}_{z}";
        throw new InvalidOperationException("Easy:1 has no tile where Easy:0 has none");
    }
}
