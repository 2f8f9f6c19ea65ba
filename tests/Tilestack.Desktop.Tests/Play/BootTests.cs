using System.Text.Json;
using LevelSystem;
using Storage;
using Tilestack.Desktop.Tests.Harness;
using Tilestack.Engine;
using Tilestack.Engine.Resources;
using Tilestack.Engine.Services;

namespace Tilestack.Desktop.Tests.Play;

/// <summary>The program started as a player starts it: boot, start-up, then the tutorial or the menu, a level and the way back.</summary>
public sealed class BootTests(XvfbDisplay display) : IClassFixture<XvfbDisplay>
{
    [Fact]
    public void A_new_player_boots_into_the_tutorial_skips_it_to_the_menu_plays_a_level_and_leaves_it_with_the_events_in_order()
    {
        using var folder = new TempFolder();
        var data = folder.GameData(noAds: true);

        var run = ProgramRun.StartGame(display, ["--fixed-step", "--seed", "3", "--data-dir", data, "--script", folder.Script(
            "wait 500ms", "expect-scene TutorScene",
            "click-text Continue", "click-text Skip", "click-text Continue", "expect-scene MenuScene", "expect-setting TutorPassed 1",
            // With no country lookup set up the menu asks for consent first; the fade clears over the menu before
            // its buttons take taps, and a double click on play starts one level.
            "wait 600ms", "click-text Accept", "expect-setting GDPRConsent 1", "expect-setting GDPRWindowWasShowedPrefsKey 1",
            "expect-label PlayLevel 1", "click-text Play", "click-text Play",
            "expect-scene GameScene", "expect-setting GameStartedCountPrefsKey 1", "wait 600ms",
            // The back key asks first; pressed again on the question, it leaves.
            "key Escape", "expect-name LeaveLevelWindow", "key Escape", "expect-scene MenuScene", "quit")]);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Equal(
        [
            "day_1_retention", "screen_view tutorial_1", "tutorial_begin",
            "tutor_skipped", "screen_view tutorial_2", "earn_virtual_currency", "tutorial_complete",
            "screen_view main_menu", "screen_view game_Easy", "level_start Easy_0", "screen_view main_menu",
        ], AnalyticsEvents(data));
        Assert.Contains("start", AttributionEvents(data));
    }

    [Fact]
    public void A_returning_player_boots_into_the_menu_at_the_stored_campaign_position_and_play_opens_that_level()
    {
        using var folder = new TempFolder();
        var data = folder.GameData($$$"""{"ints":{"TutorPassed":1,"GDPRWindowWasShowedPrefsKey":1,"{{{Constants.CurrentPlayerLevel}}}":3}}""", noAds: true);
        var sequence = SequenceOfLevels.Parse(TextResources.Load(SequenceOfLevels.ResourceName));
        var third = SequenceOfLevels.EntryAt(sequence, 3);
        var cells = Pack(third.Type)[third.ID].MatrixData;
        var first = Pack(LevelType.Easy)[0].MatrixData;
        // A tile place that the third level has and the first one lacks tells the two apart.
        var place = Places(cells).First(p => !Places(first).Contains(p));

        var run = ProgramRun.StartGame(display, ["--fixed-step", "--data-dir", data, "--script", folder.Script(
            "wait 500ms", "expect-scene MenuScene", "expect-label PlayLevel 3", "wait 600ms", "click-text Play",
            "expect-scene GameScene", $"expect-name Tile_{place.X}_{place.Y}_{place.Z}", "quit")]);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Equal(["screen_view main_menu", $"screen_view game_{third.Type}", $"level_start {third.Type}_{third.ID}"],
            AnalyticsEvents(data).Where(e => !e.EndsWith("_retention", StringComparison.Ordinal)));
    }

    /// <summary>The analytics events of the events file in order: the name, then the screen or level it names.</summary>
    private static List<string> AnalyticsEvents(string data) =>
        Events(data, LocalAnalytics.ServiceName).Select(e =>
        {
            var name = e.GetProperty("event").GetString()!;
            var parameters = e.GetProperty("parameters");
            return parameters.TryGetProperty(AnalyticsEventNames.ScreenName, out var screen) ? $"{name} {screen.GetString()}"
                : parameters.TryGetProperty(AnalyticsEventNames.Level, out var level) ? $"{name} {level}"
                : name;
        }).ToList();

    private static List<string> AttributionEvents(string data) =>
        Events(data, LocalAttribution.ServiceName).Select(e => e.GetProperty("event").GetString()!).ToList();

    private static IEnumerable<JsonElement> Events(string data, string service) =>
        File.ReadAllLines(Path.Combine(data, EventLogFile.FileName))
            .Select(line => JsonDocument.Parse(line).RootElement)
            .Where(e => e.GetProperty("service").GetString() == service);

    private static List<ILevelData> Pack(LevelType type) =>
        LevelDataSerializer.DeserializeList(TextResources.Load(LocalDataProvider.PackName(type)), LocalDataProvider.PackName(type));

    private static List<(int X, int Y, int Z)> Places(int[,,] cells)
    {
        var places = new List<(int X, int Y, int Z)>();
        for (var x = 0; x < cells.GetLength(0); x++)
        for (var y = 0; y < cells.GetLength(1); y++)
        for (var z = 0; z < cells.GetLength(2); z++)
            if (cells[x, y, z] != 0) places.Add((x, y, z));
        return places;
    }
}
