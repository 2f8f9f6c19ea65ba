using System.Text.Json;
using Game;
using LevelSystem;
using LevelSystem.Backend;
using Storage;
using Tilestack.Desktop.Tests.Harness;
using Tilestack.Engine.Storage;

namespace Tilestack.Desktop.Tests.Play;

/// <summary>
/// The level builder in its window against a real local level backend: a level drawn with the mouse, its faces
/// filled, saved, listed, loaded, play-tested to the end by a solver's clicks, brought back unchanged and deleted.
/// </summary>
public sealed class BuilderTests(XvfbDisplay display) : IClassFixture<XvfbDisplay>, IDisposable
{
    private const string LevelName = "Desk test";

    // Two rows of five tiles on the first layer, drawn with the first face of the palette.
    private static readonly string[] Drawing =
    [
        "wait 1500ms", "expect-scene BuilderScene",
        "click 66 1436", "drag 200 500 440 500 20", "drag 200 572 440 572 20",
        "expect-label TileCount \"Tiles: 10\"",
    ];

    // The player's progress, which nothing in the builder may change.
    private static readonly string Progress = FixtureJson.Serialize(new Dictionary<string, object>
    {
        ["ints"] = new Dictionary<string, int> { [Constants.CoinsPrefKey] = 123, [Constants.CurrentPlayerLevel] = 7 },
        ["strings"] = new Dictionary<string, string> { [Constants.LevelInfoKey] = """{"Easy":{"0":{"StarsCount":2,"BestTime":"00:01:02.5"}}}""" },
    });

    private readonly LocalLevelBackend _backend = new();
    private readonly TempFolder _folder = new();

    public void Dispose()
    {
        _folder.Dispose();
        _backend.Dispose();
    }

    [BackendFact]
    public void A_drawn_level_is_saved_listed_loaded_play_tested_to_the_end_comes_back_unchanged_and_is_deleted_leaving_the_progress()
    {
        var data = _folder.GameData(Progress);
        var before = StoredProgress(data);

        Run(data, [.. Drawing, "click-name Generate", "wait 300ms", "click-name LevelName", $"type {LevelName}",
            "click-name Save", $"expect-text \"Level {LevelName} successfully saved\"", "click-text OK", "quit"]);

        var row = Assert.Single(StoredRows());
        Assert.Equal(LevelName, row.Name);
        var cells = row.GetLevelData().MatrixData;
        Assert.Equal(10, cells.Cast<int>().Count(c => c != 0));
        Assert.Equal(LevelSolver.Outcome.Solved, LevelSolver.Solve(cells, out var order));
        var tiles = Tiles(cells).ToList();

        Run(data, [
            "wait 1500ms", "click-name List", $"expect-label Data \"{LevelName}*\"", "click-text Load",
            "expect-label TileCount \"Tiles: 10\"", "click-name PlayTest", "expect-scene PlayTestScene", "wait 1s",
            .. SolverClicks.Clear(cells, order),
            "expect-text \"Level cleared!\"", "click-name BackButton", "expect-scene BuilderScene",
            "expect-label TileCount \"Tiles: 10\"", $"expect-text \"{LevelName}\"", .. tiles.Select(t => $"expect-name \"{t}\""),
            "click-name List", $"expect-label Data \"{LevelName}*\"", "click-text Delete", "click-text OK",
            // The card goes once the backend has answered the delete.
            "expect-gone Card0", "quit"]);

        Assert.Empty(StoredRows());
        Assert.Equal(before, StoredProgress(data));
    }

    private void Run(string data, string[] script)
    {
        var run = ProgramRun.StartGame(display, ["--scene", "BuilderScene", "--fixed-step", "--data-dir", data, "--script", _folder.Script(script)],
            BackendEnvironment());
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.DoesNotContain("[Error]", run.Errors);
    }

    // The game finds this backend through the keys file in its config folder, and through nothing else.
    private Dictionary<string, string?> BackendEnvironment() => new()
    {
        ["XDG_CONFIG_HOME"] = _backend.Variable("XDG_CONFIG_HOME"),
        [BackendSettings.UrlVariable] = null,
        [BackendSettings.ApplicationIdVariable] = null,
        [BackendSettings.RestApiKeyVariable] = null,
    };

    /// <summary>The builder board's names of the tiles in <paramref name="cells"/>, whose layers count from 1.</summary>
    private static IEnumerable<string> Tiles(int[,,] cells)
    {
        for (var x = 0; x < cells.GetLength(0); x++)
        for (var y = 0; y < cells.GetLength(1); y++)
        for (var z = 0; z < cells.GetLength(2); z++)
            if (cells[x, y, z] != 0) yield return $"Tile {x},{y},{z + 1}";
    }

    /// <summary>The rows of the backend's levels class, read past the game with the backend's own keys.</summary>
    private List<LevelDataResponse> StoredRows()
    {
        var settings = BackendSettings.Load(_backend.Variable);
        using var client = new HttpClient { Timeout = TimeSpan.FromSeconds(30) };
        using var request = new HttpRequestMessage(HttpMethod.Get, settings.BaseUrl + Back4AppWrapper.LevelsClass);
        request.Headers.Add("X-Parse-Application-Id", settings.ApplicationId);
        request.Headers.Add("X-Parse-REST-API-Key", settings.RestApiKey);
        using var answer = client.Send(request);
        answer.EnsureSuccessStatusCode();
        return FixtureJson.Deserialize<LevelsData>(answer.Content.ReadAsStream()).results;
    }

    private static Dictionary<string, string> StoredProgress(string data)
    {
        using var stored = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, JsonFileSettingsStore.FileName)));
        var root = stored.RootElement;
        return new Dictionary<string, string>
        {
            [Constants.CoinsPrefKey] = root.GetProperty("ints").GetProperty(Constants.CoinsPrefKey).ToString(),
            [Constants.CurrentPlayerLevel] = root.GetProperty("ints").GetProperty(Constants.CurrentPlayerLevel).ToString(),
            [Constants.LevelInfoKey] = root.GetProperty("strings").GetProperty(Constants.LevelInfoKey).ToString(),
        };
    }
}
