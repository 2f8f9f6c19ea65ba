using System.Text.RegularExpressions;
using Storage;
using Tilestack.Desktop.Tests.Harness;

namespace Tilestack.Desktop.Tests.Play.BackKey;

/// <summary>
/// The back key over every window of the menu, the level and the daily level: it answers the window in front.
/// Each row opens a window the player's way, presses Escape once and checks what shows then; the rows of a
/// screen run one after another in one game. Each screen is a class of its own, so the screens play side by
/// side, each on its own display.
/// </summary>
public abstract partial class BackKeyTests(XvfbDisplay display) : IClassFixture<XvfbDisplay>
{
    /// <summary>One window: the steps that open it, and the checks after one press of Escape.</summary>
    public sealed record Row(string Window, string[] Open, params string[] After);

    protected static string Shown(string name) => $"expect-name {name}";
    protected static string Gone(string name) => $"expect-gone {name}";

    /// <summary>The player every screen starts from: past the tutorial and the consent, level 5, 300 coins; <paramref name="without"/> removes a key.</summary>
    protected static Dictionary<string, int> Player(int coins = 300, string? without = null)
    {
        var player = new Dictionary<string, int>
        {
            ["TutorPassed"] = 1, ["GDPRWindowWasShowedPrefsKey"] = 1, [Constants.CurrentPlayerLevel] = 5, ["ShopTutorialIsComplete"] = 1,
            [Constants.CoinsPrefKey] = coins,
        };
        if (without is not null) player.Remove(without);
        return player;
    }

    /// <summary>Plays the rows one after another in one game started with the stored <paramref name="player"/> and <paramref name="args"/>.</summary>
    protected void Run(Dictionary<string, int> player, Row[] rows, Dictionary<string, string>? strings = null, string[]? args = null)
    {
        using var folder = new TempFolder();
        var data = folder.GameData(FixtureJson.Serialize(new Dictionary<string, object> { ["ints"] = player, ["strings"] = strings ?? [] }));
        folder.QuickVideos();
        // no interstitial comes between the rows
        folder.Write(Path.Combine("data", Tilestack.Engine.RemoteConfiguration.LocalRemoteConfigService.FileName),
            """{"int_between_games_probability": 0, "int_restart_level_probability": 0, "int_back_to_menu_probability": 0, "int_before_start_probability": 0}""");

        var lines = new List<string> { "wait 1500ms" };
        var rowAt = new List<(int Line, string Window)>();
        foreach (var row in rows)
        {
            lines.AddRange(row.Open);
            lines.Add("key Escape");
            rowAt.Add((lines.Count, row.Window));
            lines.AddRange(row.After);
            lines.Add("wait 300ms");
        }
        lines.Add("quit");

        var run = ProgramRun.StartGame(display, ["--fixed-step", "--seed", "7", "--data-dir", data, .. args ?? [], "--script", folder.Script([.. lines])]);

        Assert.True(run.ExitCode == 0, $"{Failed(run.Errors, rowAt)}: {run}");
    }

    /// <summary>The row whose checks the failed script line belongs to.</summary>
    private static string Failed(string errors, List<(int Line, string Window)> rowAt) =>
        FailedLine().Match(errors) is { Success: true } match && int.Parse(match.Groups[1].Value) is var line
            ? rowAt.LastOrDefault(row => row.Line < line, (Line: 0, Window: "before the first row")).Window
            : "no script line failed";

    [GeneratedRegex(@"line (\d+):")]
    private static partial Regex FailedLine();
}
