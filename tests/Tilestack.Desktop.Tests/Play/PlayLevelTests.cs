using System.Text.Json;
using LevelSystem;
using Storage;
using Tilestack.Desktop.Tests.Harness;
using Tilestack.Engine;
using Tilestack.Engine.Storage;

namespace Tilestack.Desktop.Tests.Play;

/// <summary>The game played in its window by a script whose clicks a solver chose from the level's own data, opened after start-up by --level.</summary>
public sealed class PlayLevelTests(XvfbDisplay display) : IClassFixture<XvfbDisplay>
{
    [Fact]
    public void Easy_0_played_to_the_end_stores_its_stars_and_time_moves_the_campaign_on_and_a_bonus_video_multiplies_the_coins()
    {
        using var folder = new TempFolder();
        var data = folder.GameData();
        folder.QuickVideos();
        var cells = SolverClicks.Cells(LevelType.Easy, 0);
        var middle = folder.File("middle.png");

        var run = ProgramRun.StartGame(display, ["--level", "Easy:0", "--fixed-step", "--seed", "5",
            "--data-dir", data, "--script", folder.Script([.. Clicks(cells, middle), .. WatchBonusVideo])]);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.DoesNotContain("[Error]", run.Errors);

        // Three stars on an easy level pay 9 coins; the video multiplies them by the zone the arrow stood in.
        using var stored = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, JsonFileSettingsStore.FileName)));
        var coins = stored.RootElement.GetProperty("ints").GetProperty(Constants.CoinsPrefKey).GetInt32();
        Assert.Contains(coins, new[] { 9 * 2, 9 * 3, 9 * 5 });

        // Mid-game the board shows ivory tops and grey busy tiles (at the end the win window's ivory covers the field).
        var strip = PngImage.Read(middle);
        var board = BoardPixels(strip);
        Assert.True(board > strip.Width * strip.Height / 40, $"the board is shown in the middle of the game ({board} tile pixels)");
        Assert.True(strip.Count(0, 0, strip.Width, strip.Height / 12, IsStrip) > strip.Width * strip.Height / 60, "the timer strip is drawn at the top");
    }

    [Fact]
    public void A_level_its_pack_does_not_hold_is_refused_before_a_window_opens()
    {
        using var folder = new TempFolder();

        var run = ProgramRun.StartGame(display, ["--level", "Easy:100000", "--data-dir", folder.File("data")]);

        Assert.Equal(DesktopProgram.BadUsage, run.ExitCode);
        Assert.Contains("The Easy pack has no level 100000", run.Errors);
    }

    /// <summary>The script: the solver's clicks with a screenshot halfway, then the win panel and what it stored.</summary>
    private static string[] Clicks(int[,,] cells, string middle)
    {
        // Start-up and the fade into the level come first; taps go through once the fade has cleared.
        var lines = new List<string> { "wait 1500ms", "expect-scene GameScene", "wait 500ms" };
        lines.AddRange(SolverClicks.For(cells, halfway => halfway.Add($"screenshot {middle}")));
        lines.Add("wait 1500ms");
        lines.Add("expect-name WinGameWindow");
        lines.Add("expect-label WinTitle Perfect!");
        // Three stars, a time under a minute (with a fraction: not the zero of a timer that never ran), and
        // the campaign one level on.
        lines.Add($"expect-setting {Constants.LevelInfoKey} " + """{"Easy":{"0":{"StarsCount":3,"BestTime":"00:00:*.*"}}}""");
        lines.Add($"expect-setting {Constants.CurrentPlayerLevel} 2");
        lines.Add($"expect-setting {Constants.CoinsPrefKey} 9");
        return [.. lines];
    }

    /// <summary>The bonus button once the gauge sweeps, the simulated card to its reward, and the panel saying so.</summary>
    private static readonly string[] WatchBonusVideo =
    [
        "wait 1s", "click-name BonusButton", "expect-text Reward earned", "click-text Close",
        "expect-name Received", "quit",
    ];

    private static int BoardPixels(PngImage picture) => picture.Count(0, 0, picture.Width, picture.Height, p => TileLook.IsTileTop(p) || IsBusyTile(p));

    // The ivory top of a tile, dimmed on a busy one.
    private static bool IsBusyTile((byte R, byte G, byte B) p) =>
        p.R is > 150 and < 195 && p.G is > 145 and < 190 && p.B is > 130 and < 180 && p.R - p.B is > 5 and < 30 && p.G - p.B is > 0 and < 25;

    // The dark teal of the timer strip.
    private static bool IsStrip((byte R, byte G, byte B) p) => p.R < 70 && p.G is > 30 and < 110 && p.B is > 40 and < 120;
}
