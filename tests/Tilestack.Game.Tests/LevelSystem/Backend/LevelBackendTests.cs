/*
 * Takes the game's client through storing, listing, paging, counting and deleting on a running
 * backend. The class fixture holds one backend for all tests here, while xUnit makes a new test
 * object for each case. The constructor therefore points the static client at that backend and
 * deletes the rows left by earlier tests, so a test starts without levels. Tests fill the backend
 * with Store or a raw request and read it back through Await.
 */
using Game.Tests;
using Tilestack.Engine.Web;

namespace LevelSystem.Backend.Tests;

/// <summary>The client against the real backend that the start script brings up.</summary>
[Collection(GameCollection.Name)]
public sealed class LevelBackendTests : IClassFixture<LevelBackendFixture>, IDisposable
{
    /// <summary>
    /// Applies to each awaited operation, not to a whole test: Store(25) waits up to this long for
    /// each of its 25 saves.
    /// </summary>
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(30);
    private readonly GameTestWorld _world = new();
    private readonly LevelBackendFixture _backend;

    public LevelBackendTests(LevelBackendFixture backend)
    {
        _backend = backend;
        // Must come before backend.Settings is read, because that property starts the backend
        // through the fixture's Lazy.
        if (LocalLevelBackend.SkipReason is not null) return;
        // The handler is static, so one left by another test class would answer in place of the
        // backend.
        WebRequests.UseHandler(null);
        // Set again for every test, since the wrong-key test replaces it.
        Back4AppWrapper.Settings = backend.Settings;
        foreach (var row in Await(Back4AppWrapper.LoadLevels()).results) _world.Await(Back4AppWrapper.DeleteLevel(row.objectId!), Limit);
    }

    public void Dispose() => _world.Dispose();

    private T Await<T>(Task<T> task) => _world.Await(task, Limit);

    /// <summary>Stores <paramref name="count"/> levels named "L00", "L01", ..., every third one Hard, each grid different.</summary>
    private List<LevelData> Store(int count)
    {
        var levels = new List<LevelData>();
        for (var i = 0; i < count; i++)
        {
            var grid = new int[6, 4, 2];
            // The value tells the grids apart where the position repeats. Level 1 has 2 at [1, 1,
            // 0], and level 13 has 14 in the same cell.
            grid[i % 6, i % 4, 0] = i + 1;
            // The last cell of the grid is always filled, so a lost layer or a wrong extent shows
            // up.
            grid[5, 3, 1] = 2;
            var level = new LevelData(grid, GridSize.Of(grid), $"L{i:00}");
            // Each save is finished before the next begins, so creation times follow the index.
            // The test of newest-first order depends on that. Indexes 0, 3, 6 and so on are Hard.
            _world.Await(Back4AppWrapper.SaveLevel(level, "Tester", i % 3 == 0 ? "Hard" : "Easy"), Limit);
            levels.Add(level);
        }
        return levels;
    }

    /// <summary>
    /// Sorts the names because the rows need not arrive in the order of saving. Two-digit numbers
    /// make text order equal to number order.
    /// </summary>
    private static List<string?> Names(LevelsData levels) => levels.results.Select(r => r.Name).Order().ToList();

    [BackendFact]
    public void Stored_levels_list_back_with_the_same_grid_size_and_name_whole_and_by_pages()
    {
        var saved = Store(25);

        var all = Await(Back4AppWrapper.LoadLevels());
        Assert.Equal(saved.Select(l => l.LevelName), Names(all));
        foreach (var row in all.results)
        {
            var level = row.GetLevelData();
            // Single throws if the name is missing or occurs twice, so a duplicated row fails
            // here.
            var original = saved.Single(l => l.LevelName == row.Name);
            Assert.Equal((original.LevelSize, original.LevelName, "Tester"), (level.LevelSize, level.LevelName, row.Author));
            Assert.Equal(original.MatrixData, level.MatrixData);
        }

        // ToList sends the three requests at once instead of again at every use. The third page
        // starts at row 20 and holds the remaining 5 of 25.
        var pages = new[] { (0, 10), (10, 10), (20, 10) }.Select(p => Await(Back4AppWrapper.LoadLevels(p.Item1, p.Item2)).results).ToList();
        Assert.Equal([10, 10, 5], pages.Select(p => p.Count));
        Assert.Equal(Names(all), pages.SelectMany(p => p).Select(r => r.Name).Order().ToList());
        // A negative start sends neither skip nor limit, so the 10 has no effect and all 25 rows
        // arrive.
        Assert.Equal(25, Await(Back4AppWrapper.LoadLevels(-1, 10)).results.Count);
    }

    [BackendFact]
    public void Pages_come_newest_first_and_the_names_and_the_count_cover_every_row()
    {
        Store(12);

        // Twelve rows in pages of five give 5, 5 and 2. The names stay unsorted here because their
        // order, L11 down to L00, is what is tested.
        var pages = new[] { 0, 5, 10 }.SelectMany(first => Await(Back4AppWrapper.LoadLevels(first, 5)).results).Select(r => r.Name).ToList();
        Assert.Equal(Enumerable.Range(0, 12).Reverse().Select(i => $"L{i:00}"), pages);
        Assert.Equal(12, Await(Back4AppWrapper.CountLevels()));
        Assert.Equal(Enumerable.Range(0, 12).Select(i => $"L{i:00}"), Await(Back4AppWrapper.LoadLevelNames()).Order());
    }

    [BackendFact]
    public void Levels_list_by_difficulty()
    {
        Store(7);
        Assert.Equal(["L00", "L03", "L06"], Names(Await(Back4AppWrapper.LoadLevels(LevelType.Hard))));
        // No level of this difficulty was stored, and that must be an empty list, not an error.
        Assert.Empty(Await(Back4AppWrapper.LoadLevels(LevelType.GOD)).results);
    }

    [BackendFact]
    public void A_deleted_level_is_gone_and_deleting_it_again_fails_with_404()
    {
        Store(2);
        // The id is looked up while the row still exists, because the second delete needs it too.
        var doomed = Await(Back4AppWrapper.LoadLevels()).results.Single(r => r.Name == "L01").objectId!;

        _world.Await(Back4AppWrapper.DeleteLevel(doomed), Limit);

        Assert.Equal(["L00"], Names(Await(Back4AppWrapper.LoadLevels())));
        var error = Assert.Throws<WebRequestException>(() => _world.Await(Back4AppWrapper.DeleteLevel(doomed), Limit));
        Assert.Equal(404, error.Response.StatusCode);
    }

    /// <summary>
    /// The access lists allow nobody, only one role, or everybody but just for reading. Taken as
    /// sent, each would keep the REST key from listing or deleting the row.
    /// </summary>
    [BackendTheory]
    [InlineData("{}")]
    [InlineData("""{"role:designers":{"read":true,"write":true}}""")]
    [InlineData("""{"*":{"read":true}}""")]
    public void A_level_sent_with_an_access_list_of_its_own_is_still_listed_and_deletable(string acl)
    {
        using var client = new RestKeyClient(_backend.Settings);
        // With two dollar signs only doubled braces are filled in, so the single ones stay part of
        // the JSON.
        var body = $$"""{"Name":"Hidden","LevelData":"{}","Author":"Tester","Difficult":"Easy","ACL":{{acl}}}""";
        Assert.Equal(System.Net.HttpStatusCode.Created, Await(client.Send(HttpMethod.Post, "classes/Levels", body)).Status);

        var row = Assert.Single(Await(Back4AppWrapper.LoadLevels()).results);
        Assert.Equal("Hidden", row.Name);
        _world.Await(Back4AppWrapper.DeleteLevel(row.objectId!), Limit);

        Assert.Empty(Await(Back4AppWrapper.LoadLevels()).results);
    }

    [BackendFact]
    public void A_wrong_key_is_a_clear_403_that_does_not_repeat_the_key()
    {
        // Forty letters pass the check in BackendSettings, so the refusal has to come from the
        // server.
        var wrongKey = new string('W', 40);
        Back4AppWrapper.Settings = new BackendSettings(_backend.Settings.BaseUrl, _backend.Settings.ApplicationId, wrongKey);

        var error = Assert.Throws<WebRequestException>(() => Await(Back4AppWrapper.LoadLevels()));

        Assert.Equal(403, error.Response.StatusCode);
        Assert.Contains("unauthorized", error.Message);
        Assert.DoesNotContain(wrongKey, error.ToString());
        Assert.DoesNotContain(_backend.Settings.ApplicationId, error.ToString());
    }
}
