/*
 * Checks the requests the backend client sends and how it reads the answers, mostly without a
 * network. The constructor puts known settings into the static Back4AppWrapper. A test then calls
 * Answer to install a RecordingHandler, starts an operation, waits for its task through the
 * GameTestWorld and looks at what the handler kept. The handler must be in place before the
 * operation starts. The row size test decodes a row directly, and the last test uses a real
 * loopback socket instead of the handler.
 */
using System.Net;
using System.Net.Sockets;
using System.Text.Json;
using Game.Tests;
using Tilestack.Engine.Web;

namespace LevelSystem.Backend.Tests;

/// <summary>
/// xUnit does not run the tests of one collection in parallel. The settings, the handler and the
/// time-out are static, so a parallel test would replace them in the middle of a request.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class Back4AppWrapperTests : IDisposable
{
    private const string BaseUrl = "https://levels.example/parse/classes/";
    private static readonly string AppId = new('a', 40);
    private static readonly string RestKey = new('k', 40);
    /// <summary>
    /// Has to stay well above the one-second client time-out of the last test, or the wait could
    /// end before the client reports its own error.
    /// </summary>
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(10);

    private readonly GameTestWorld _world = new();

    /// <summary>
    /// xUnit makes a new instance for each test case, so these settings are back in place after a
    /// test that set others.
    /// </summary>
    public Back4AppWrapperTests() => Back4AppWrapper.Settings = new BackendSettings(BaseUrl, AppId, RestKey);

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Call it before starting the operation under test. The default answer is a list without rows,
    /// and the returned handler gives access to the requests sent.
    /// </summary>
    private RecordingHandler Answer(HttpStatusCode status = HttpStatusCode.OK, string answer = """{"results":[]}""")
    {
        var handler = new RecordingHandler(status, answer);
        WebRequests.UseHandler(handler);
        return handler;
    }

    /// <summary>
    /// Each row holds a function rather than a task, so nothing is sent until the test has
    /// installed its handler. A start of -1 gives the bare class address without skip or limit, and
    /// LoadLevel(7) is a page of one row: skip=7, limit=1. The escaped filter reads
    /// {"Difficult":"Hard"}.
    /// </summary>
    public static TheoryData<string, Func<Task>, string, string> Requests => new()
    {
        { "first page", () => Back4AppWrapper.LoadLevels(-1, 10), "GET", "Levels" },
        { "paged", () => Back4AppWrapper.LoadLevels(20, 10), "GET", "Levels?order=-createdAt%2C-objectId&skip=20&limit=10" },
        { "by difficulty", () => Back4AppWrapper.LoadLevels(LevelType.Hard), "GET", "Levels/?where=%7B%22Difficult%22%3A%22Hard%22%7D" },
        { "all", () => Back4AppWrapper.LoadLevels(), "GET", "Levels?limit=2000" },
        { "one", () => Back4AppWrapper.LoadLevel(7), "GET", "Levels?order=-createdAt%2C-objectId&skip=7&limit=1" },
        { "delete", () => Back4AppWrapper.DeleteLevel("x7Yz09"), "DELETE", "Levels/x7Yz09" },
    };

    [Theory]
    [MemberData(nameof(Requests))]
    public void Each_operation_sends_its_verb_and_address_with_the_keys(string operation, Func<Task> send, string verb, string url)
    {
        // One row is needed because LoadLevel takes a row out of the results and fails on an empty
        // list. The same answer serves the other operations too.
        var handler = Answer(answer: """{"results":[{"LevelData":"{\"Data\":\"\",\"LevelSize\":{\"x\":2,\"y\":2,\"z\":1},\"LevelName\":\"L\"}"}]}""");

        _world.Await(send(), Limit);

        var (request, _) = Assert.Single(handler.Sent);
        // AbsoluteUri keeps the percent escapes, so the address is compared in its encoded form.
        Assert.Equal((verb, BaseUrl + url), (request.Method.Method, request.RequestUri!.AbsoluteUri));
        Assert.Equal([AppId], request.Headers.GetValues("X-Parse-Application-Id"));
        // The operation is passed as the failure message, so a failing row names itself.
        Assert.True(request.Headers.GetValues("X-Parse-REST-API-Key").SequenceEqual([RestKey]), operation);
    }

    [Fact]
    public void A_saved_row_holds_name_level_text_author_and_difficulty_in_that_order()
    {
        var handler = Answer(HttpStatusCode.Created, """{"objectId":"n1"}""");
        var grid = new int[4, 2, 2];
        // The extent of x differs from the other two, so mixing up x with another axis would
        // change the size read back. The quotes in the name check the escaping, once in the row
        // and once more in the level text nested in it.
        grid[2, 1, 1] = 5;

        _world.Await(Back4AppWrapper.SaveLevel(new LevelData(grid, GridSize.Of(grid), "Arch \"1\""), "Ann", "Hard"), Limit);

        var (request, body) = Assert.Single(handler.Sent);
        Assert.Equal((HttpMethod.Post, BaseUrl + "Levels"), (request.Method, request.RequestUri!.AbsoluteUri));
        Assert.Equal("application/json", request.Content!.Headers.ContentType!.MediaType);
        using var row = JsonDocument.Parse(body!);
        Assert.Equal(["Name", "LevelData", "Author", "Difficult"], row.RootElement.EnumerateObject().Select(m => m.Name));
        Assert.Equal(("Arch \"1\"", "Ann", "Hard"),
            (row.RootElement.GetProperty("Name").GetString(), row.RootElement.GetProperty("Author").GetString(), row.RootElement.GetProperty("Difficult").GetString()));
        // The level is JSON text inside a JSON string. It is read back through the client's own
        // row type, so the test covers the round trip and not one exact spelling.
        var stored = new LevelDataResponse { LevelData = row.RootElement.GetProperty("LevelData").GetString() }.GetLevelData();
        Assert.Equal((new GridSize(4, 2, 2), "Arch \"1\""), (stored.LevelSize, stored.LevelName));
        Assert.Equal(grid, stored.MatrixData);
    }

    /// <summary>
    /// An empty body, a missing member and a null member must all end as a list that callers can
    /// enumerate without a null check.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{}")]
    [InlineData("""{"results":null}""")]
    public void An_empty_answer_is_an_empty_list(string answer)
    {
        Answer(answer: answer);
        Assert.Empty(_world.Await(Back4AppWrapper.LoadLevels(0, 10), Limit).results);
    }

    [Fact]
    public void Loading_a_level_past_the_last_row_is_an_index_error()
    {
        Answer();
        // The answer has no rows, so taking the row fails. Assert.Throws wants this exact type, so
        // the error may not arrive wrapped in another.
        Assert.Throws<ArgumentOutOfRangeException>(() => _world.Await(Back4AppWrapper.LoadLevel(3), Limit));
    }

    [Fact]
    public void An_error_answer_fails_the_task_with_its_status_and_text_but_not_the_keys()
    {
        Answer(HttpStatusCode.NotFound, """{"code":101,"error":"Object not found."}""");

        var error = Assert.Throws<WebRequestException>(() => _world.Await(Back4AppWrapper.DeleteLevel("gone1"), Limit));

        Assert.Equal(404, error.Response.StatusCode);
        Assert.Contains("Object not found.", error.Message);
        // ToString also covers inner exceptions and the stack trace, which Message alone would
        // leave out.
        Assert.DoesNotContain(RestKey, error.ToString());
        Assert.DoesNotContain(AppId, error.ToString());
    }

    [Theory]
    [InlineData("../_User")]
    [InlineData("a b")]
    [InlineData("id?where=1")]
    [InlineData("")]
    public void An_object_id_other_than_letters_and_digits_is_refused_before_sending(string objectId)
    {
        var handler = Answer();
        // There is no wait here: the exception must come out of the call itself. An error stored
        // in the returned task would not satisfy the assertion.
        Assert.Throws<ArgumentException>(() => { _ = Back4AppWrapper.DeleteLevel(objectId); });
        Assert.Empty(handler.Sent);
    }

    /// <summary>
    /// The cases put the limits at 1 to 99 for x and y and at 6 for z. Each extent has to be
    /// checked by itself: int.MaxValue times int.MaxValue wraps round to 1 in int arithmetic, so a
    /// product of 6 would look small.
    /// </summary>
    [Theory]
    [InlineData(99, 99, 6, true)]
    [InlineData(1, 1, 1, true)]
    [InlineData(100, 10, 1, false)]
    [InlineData(10, 100, 1, false)]
    [InlineData(10, 10, 7, false)]
    [InlineData(0, 10, 1, false)]
    [InlineData(10, 10, -1, false)]
    [InlineData(int.MaxValue, int.MaxValue, 6, false)]
    public void A_row_size_out_of_bounds_is_refused_before_a_grid_is_made(int x, int y, int z, bool fits)
    {
        var row = new LevelDataResponse
        {
            LevelData = JsonSerializer.Serialize(new SerializedLevelData("0,0,0,1;", new GridSize(x, y, z), "Big"), BackendJsonContext.Default.SerializedLevelData),
        };

        // The text "0,0,0,1;" sets the first cell to 1, and that cell exists in the smallest grid
        // as well. The error has to name the level so that the bad row can be found.
        if (fits) Assert.Equal(1, row.GetLevelData().MatrixData[0, 0, 0]);
        else Assert.Contains("'Big'", Assert.Throws<InvalidDataException>(() => row.GetLevelData()).Message);
    }

    [Fact]
    public void A_row_reads_by_member_name_and_ignores_other_members()
    {
        Answer(answer: """{"results":[{"objectId":"r1","Name":"N","Author":"A","Difficult":"Easy","extra":[1],"createdAt":"2026-01-02T03:04:05.000Z","updatedAt":"2026-01-03T03:04:05.000Z"}],"count":1}""");

        var row = Assert.Single(_world.Await(Back4AppWrapper.LoadLevels(), Limit).results);

        Assert.Equal(("r1", "Easy"), (row.objectId, row.Difficult));
        // The time is printed as sent, month first and not shifted to the local time zone:
        // 2026-01-02T03:04:05Z becomes 01/02/2026 03:04:05.
        Assert.Equal("Name: N | Author: A | CreatedAt: 01/02/2026 03:04:05", row.ToString());
    }

    [Theory]
    [InlineData(true, "no answer within 1 s")]
    [InlineData(false, "refused")]
    public void A_backend_that_is_down_or_silent_is_a_clear_error_within_the_time_out(bool listening, string reason)
    {
        // Port 0 lets the system pick a free port, which is known only once the listener has
        // started. While it listens but never accepts, a client can connect and gets no answer;
        // once stopped, the same port refuses the connection.
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        var port = ((IPEndPoint)silent.LocalEndpoint).Port;
        if (!listening) silent.Stop();
        // Without a recording handler the request goes out over a real socket.
        WebRequests.UseHandler(null);
        WebRequests.Timeout = TimeSpan.FromSeconds(1);
        Back4AppWrapper.Settings = new BackendSettings($"http://127.0.0.1:{port}/parse/classes/", AppId, RestKey);

        var error = Assert.Throws<WebRequestException>(() => _world.Await(Back4AppWrapper.LoadLevels(), Limit));

        Assert.True(error.Response.IsNetworkError);
        Assert.Contains(reason, error.Message, StringComparison.OrdinalIgnoreCase);
    }
}
