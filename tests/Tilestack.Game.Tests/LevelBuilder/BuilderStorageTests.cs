/*
 * Runs the level builder's save, list, delete, load, play-test and upload flows in a headless
 * host, with scripted HTTP handlers answering in place of the backend. A typical test installs a
 * handler, triggers a button or card, and steps the host until a control becomes usable again,
 * which marks the end of the asynchronous work. It then checks the warning panel, the cards, the
 * board and the requests the handler saw. Handler, backend settings and scene lookup are static
 * state, so the test collection keeps these tests from running in parallel with others in it, and
 * Dispose takes the handler out again.
 */
using System.Net;
using Game.Tests;
using LevelSystem;
using LevelSystem.Backend;
using LevelSystem.Backend.Tests;
using Scenes;
using Tilestack.Engine;
using Tilestack.Engine.AssetLoading;
using Tilestack.Engine.Hosting;
using Tilestack.Engine.Input;
using Tilestack.Engine.Scenes;
using Tilestack.Engine.Storage;
using Tilestack.Engine.Web;

namespace LevelBuilder.Scripts.Tests;

/// <summary>The builder's storage against scripted backend answers, and the play-test hand-over there and back.</summary>
[Collection(GameCollection.Name)]
public sealed class BuilderStorageTests : IDisposable
{
    /// <summary>
    /// LevelData is JSON packed inside a JSON string, hence the escaped quotes. Its cells read
    /// x,y,z,face, so this level has face 5 at (0,0,0) and (1,0,0), which the load test looks up on
    /// the board.
    /// </summary>
    private const string Row = """{"objectId":"a1","Name":"Good","Author":"Ann","Difficult":"Easy","LevelData":"{\"Data\":\"0,0,0,5;1,0,0,5\",\"LevelSize\":{\"x\":4,\"y\":2,\"z\":1},\"LevelName\":\"Good\"}"}""";
    /// <summary>
    /// The outer row parses, but its level claims a width of 5000 cells. Its card has to come up
    /// marked as broken without stopping the rows after it.
    /// </summary>
    private const string BrokenRow = """{"objectId":"b2","Name":"Huge","LevelData":"{\"Data\":\"\",\"LevelSize\":{\"x\":5000,\"y\":2,\"z\":1}}"}""";
    private readonly BuilderFixture _builder;
    private readonly HeadlessHost _host;
    private readonly MemorySettingsStore _store;

    public BuilderStorageTests()
    {
        _builder = new BuilderFixture();
        (_host, _store) = (_builder.Host, _builder.Store);
        // The address is on the local machine, so a request sent while no test handler is
        // installed does not go out to a real backend.
        Back4AppWrapper.Settings = new BackendSettings("http://127.0.0.1:9/classes/", "App1", "Key1");
    }

    public void Dispose()
    {
        // The handler is static and would otherwise answer requests of whichever test runs next.
        WebRequests.UseHandler(null);
        _builder.Dispose();
        // Only tests that call WritePacks have a folder here. It is released after the builder,
        // which was using it as its content root.
        _content?.Dispose();
    }

    /// <summary>
    /// Looked up on each use instead of being kept in a field, because a play test leaves the
    /// builder scene and comes back to a newly loaded one. A kept reference would still point at
    /// the old scene's object.
    /// </summary>
    private static BuilderStorage Storage => SceneManager.FindObjectOfType<BuilderStorage>()!;

    private static BuilderField Field => Storage.screen.builderField;

    /// <summary>
    /// Inactive objects are included so that the list is found even while its panel is closed.
    /// </summary>
    private static LevelLoader List => SceneManager.FindObjectOfType<LevelLoader>(includeInactive: true)!;

    /// <summary>
    /// Replaces the handler for all requests from here on, so one status and body serve both the
    /// count request and the page request of a list load. The returned handler records what was
    /// sent after the swap, and nothing from before it.
    /// </summary>
    private RecordingHandler Answer(HttpStatusCode status, string answer = """{"results":[]}""")
    {
        var handler = new RecordingHandler(status, answer);
        WebRequests.UseHandler(handler);
        return handler;
    }

    private void Draw(params (int X, int Y, int Face)[] tiles)
    {
        // Tiles go on layer 1, which is z index 0 in the matrix: a tile drawn here at (10, 10) is
        // read back with GetPointId(10, 10, 0).
        foreach (var (x, y, face) in tiles) Field.AddTile(new TileData(x, y, 1, face), silent: false);
    }

    private void Press(string button)
    {
        // A save refused before any request leaves the button usable, so the wait then ends at
        // once. Otherwise the button stays disabled until the answer has been handled.
        Storage.screen.storageButtons[button].OnClick.Invoke();
        _host.RunUntil(() => Storage.screen.storageButtons[button].Interactable, 2000);
    }

    private string Message => Storage.screen.warningPanel.messageText.Text;

    [Fact]
    public void A_double_press_of_save_stores_once_and_a_failed_save_says_so_and_frees_the_button()
    {
        Draw((0, 0, 3), (4, 0, 3));
        Storage.ShowLevelName("Twins");
        // The answer is held back so that both presses land while the first request is still open.
        // With an immediate answer the first save could finish before the second press, and two
        // requests would be legitimate.
        var held = new HeldHandler();
        WebRequests.UseHandler(held);
        var save = Storage.screen.storageButtons["Save"];
        save.OnClick.Invoke();
        save.OnClick.Invoke();
        held.Answer.SetResult(new HttpResponseMessage(HttpStatusCode.Created) { Content = new StringContent("{}") });
        _host.RunUntil(() => save.Interactable, 2000);
        Assert.Equal(1, held.Requests);
        Assert.Equal("Level Twins successfully saved", Message);

        // The same drawing is saved again, this time against a failing backend. The button must
        // become usable in this case too, or the designer could not try again.
        Answer(HttpStatusCode.InternalServerError, "down");
        Press("Save");
        Assert.StartsWith("The level backend failed", Message);
        Assert.True(save.Interactable);
    }

    [Theory]
    [InlineData(new[] { 3, 3, 3 }, "")]
    [InlineData(new[] { 3, 3 }, "You have to enter level name")]
    [InlineData(new int[0], "Draw the level's tiles first.")]
    public void Save_is_refused_before_any_request_for_unpaired_faces_a_missing_name_or_no_tiles(int[] faces, string message)
    {
        // Tiles are put four columns apart so that they do not overlap. No case sets a level name,
        // so the three equal faces also show that the pairing check comes before the name check.
        Draw(faces.Select((face, i) => (i * 4, 0, face)).ToArray());
        var handler = Answer(HttpStatusCode.Created, "{}");
        Press("Save");
        Assert.Empty(handler.Sent);
        Assert.Equal(message, Message);
        // Unpaired faces are reported with pictures instead of text, so the image container must
        // be active exactly when the expected text has length zero.
        Assert.Equal(message.Length == 0, Storage.screen.warningPanel.ContainerWithImages.ActiveSelf);
    }

    [Fact]
    public void A_broken_row_marks_its_card_while_the_rest_of_the_page_loads_and_a_failed_page_stops_spinning()
    {
        // The broken row comes first on purpose: if it aborted the loop over the rows, the good
        // card behind it would stay empty. Two rows fill two cards, and the third must stay
        // hidden.
        Answer(HttpStatusCode.OK, $$"""{"results":[{{BrokenRow}},{{Row}}]}""");
        List.Load();
        _host.RunUntil(() => !List.loader.ActiveSelf && List.nextButton.Interactable, 2000);
        var cards = List.levelInfoCards;
        Assert.Equal([true, true, false], cards.Take(3).Select(c => c.GameObject.ActiveSelf));
        Assert.Equal((false, LevelInfoCard.BrokenColor), (cards[0].loadButton.Interactable, cards[0].background!.Color));
        Assert.Equal("Good\nAnn\nEasy", cards[1].data.Text);
        Assert.Equal("Page 1 of 1", List.titleText.Text);

        Answer(HttpStatusCode.ServiceUnavailable, "busy");
        List.Load();
        _host.RunUntil(() => List.nextButton.Interactable, 2000);
        // A failed load keeps the last title but hides the old cards, so no card from the earlier
        // answer can still be clicked.
        Assert.Equal(("Page 1 of 1", false), (List.titleText.Text, List.loader.ActiveSelf));
        Assert.All(cards, c => Assert.False(c.GameObject.ActiveSelf));
        Assert.StartsWith("The level backend failed", Message);
    }

    [Theory]
    [InlineData(HttpStatusCode.NotFound, true)]
    [InlineData(HttpStatusCode.OK, false)]
    public void A_card_is_hidden_only_after_its_delete_succeeded(HttpStatusCode answer, bool stillShown)
    {
        Answer(HttpStatusCode.OK, $$"""{"results":[{{Row}}]}""");
        List.Load();
        _host.RunUntil(() => List.nextButton.Interactable, 2000);
        var card = List.levelInfoCards[0];
        // The handler is swapped after the list has loaded, so it records only what the delete
        // sends. Single below then also fails if the delete is sent twice or followed by a reload.
        var delete = Answer(answer, "{}");
        // This only opens the question; the request goes out once OnClickOk confirms it.
        card.DeleteLevel();
        Assert.Equal("you wanna delete level Good", Message);
        Storage.screen.warningPanel.OnClickOk();
        _host.RunUntil(() => card.deleteButton.Interactable, 2000);
        Assert.Equal(HttpMethod.Delete, delete.Sent.Single().Request.Method);
        Assert.Equal(stillShown, card.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_play_test_of_an_empty_drawing_is_refused_and_the_builder_stays()
    {
        Storage.PlayGame();
        // A few frames pass so that a scene change, had one been started, would have taken effect
        // before the scene name is checked.
        _host.Step(3);

        Assert.Equal(BuilderScene.SceneName, SceneManager.ActiveScene!.Name);
        Assert.Null(CurrentLevelDataProvider.Instance.LevelData);
        Assert.Equal("Draw the level's tiles first.", Message);
    }

    [Fact]
    public void A_play_test_hands_the_drawing_to_the_board_and_back_unchanged_and_stores_nothing()
    {
        Draw((0, 0, 6), (4, 0, 6), (2, 2, 9), (6, 2, 9));
        Storage.ShowLevelName("Round trip");
        // Both are needed: the live matrix to prove that the hand-over passes a copy, and a clone
        // of it to compare values with after the scene and its field are gone.
        var drawn = Field.MainMatrix;
        var drawing = (int[,,])drawn.Clone();
        // Snapshot of the settings store, compared at the end to prove that the round trip wrote
        // nothing to it.
        var stored = _store.Values.ToDictionary();

        Storage.PlayGame();
        var handed = CurrentLevelDataProvider.Instance;
        Assert.Equal(LevelBuilderSceneLoader.PlayTestIndex, handed.LevelIndex);
        Assert.Equal(drawing, handed.LevelData!.MatrixData);
        Assert.NotSame(drawn, handed.LevelData.MatrixData);
        _host.Step(3);
        Assert.Equal(PlayTestScene.SceneName, SceneManager.ActiveScene!.Name);

        InputFeed.KeyDown(Key.Escape);
        _host.Step();
        InputFeed.KeyUp(Key.Escape);
        // The builder scene takes some frames to come back, and Storage and Field can be used
        // again only once its BuilderStorage exists.
        _host.RunUntil(() => SceneManager.FindObjectOfType<BuilderStorage>() is not null, 100);
        Assert.Equal(BuilderScene.SceneName, SceneManager.ActiveScene!.Name);
        Assert.Equal(drawing, Field.MainMatrix);
        Assert.True(Field.HasUnsavedChanges);
        Assert.Equal("Round trip", Storage.LevelName);
        Assert.Equal(stored, _store.Values.ToDictionary());
    }

    /// <summary>Holds every answer until the test gives it, so a second press lands while the first request is on its way.</summary>
    private sealed class HeldHandler : HttpMessageHandler
    {
        /// <summary>
        /// Continuations run asynchronously so that SetResult returns to the test at once instead
        /// of running the waiting save code inside that call. Every request gets the same task, so
        /// one SetResult would release a second request as well.
        /// </summary>
        public TaskCompletionSource<HttpResponseMessage> Answer { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public int Requests { get; private set; }

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            Requests++;
            return Answer.Task;
        }
    }

    [Fact]
    public void The_list_asks_for_its_page_newest_first_and_counts_its_pages_from_one()
    {
        var pages = new List<string>();
        // 17 ids at 8 per page make pages of 8, 8 and 1, hence "Page 1 of 3".
        var ids = "{\"results\":[" + string.Join(",", Enumerable.Range(0, 17).Select(i => $"{{\"objectId\":\"id{i}\"}}")) + "]}";
        WebRequests.UseHandler(new AnswerBy(request =>
        {
            // The count request is told apart by its keys=objectId query and left out of pages,
            // which holds page requests only.
            if (request.RequestUri!.Query.Contains("keys=objectId")) return (HttpStatusCode.OK, ids);
            pages.Add(request.RequestUri.Query);
            return (HttpStatusCode.OK, $$"""{"results":[{{Row}}]}""");
        }));
        List.Load();
        _host.RunUntil(() => List.nextButton.Interactable, 2000);
        Assert.Equal("Page 1 of 3", List.titleText.Text);
        List.IncreaseIndex();
        _host.RunUntil(() => List.nextButton.Interactable, 2000);
        List.IncreaseIndex();
        _host.RunUntil(() => List.nextButton.Interactable, 2000);
        // Already on the last page, so this step must neither move on nor send a request: four
        // calls in all, but three page requests. The last one skips 16 rows, two full pages of 8.
        List.IncreaseIndex();
        _host.RunUntil(() => List.nextButton.Interactable, 2000);

        Assert.Equal("Page 3 of 3", List.titleText.Text);
        Assert.Equal(3, pages.Count);
        Assert.Equal("?order=-createdAt%2C-objectId&skip=16&limit=8", pages[^1]);
    }

    [Fact]
    public void Loading_over_unsaved_changes_asks_first_and_no_keeps_the_drawing()
    {
        Answer(HttpStatusCode.OK, $$"""{"results":[{{Row}}]}""");
        List.Load();
        _host.RunUntil(() => List.nextButton.Interactable, 2000);
        Draw((10, 10, 8));

        List.levelInfoCards[0].LoadLevel();
        Assert.Equal("The drawing has unsaved changes. Load the level over it?", Message);
        Storage.screen.warningPanel.OnClickCancel();
        Assert.Equal(8, Field.GetPointId(10, 10, 0));

        List.levelInfoCards[0].LoadLevel();
        Storage.screen.warningPanel.OnClickOk();
        // Face 8 is gone, the second cell of the stored level is in place and its name was taken
        // over.
        Assert.Equal((0, 5, "Good"), (Field.GetPointId(10, 10, 0), Field.GetPointId(1, 0, 0), Storage.LevelName));

        // The load left nothing unsaved, so loading once more must not ask.
        List.levelInfoCards[0].LoadLevel();
        Assert.False(Storage.screen.warningPanel.IsOpen);
    }

    [Fact]
    public void A_name_field_stops_at_its_limit_and_shows_its_count()
    {
        var field = Storage.levelNameField;
        field.ActivateInputField();
        // 30 characters go in and 24 stay. The author count of 4 belongs to a field nobody typed
        // into, which shows that the input reached only the active field.
        InputFeed.Type(new string('n', 30));
        _host.Step();
        Assert.Equal(new string('n', BuilderStorage.NameLimit), field.Text);
        Assert.Equal("24/24", Storage.levelNameCount.Text);
        Assert.Equal("4/24", Storage.authorCount.Text);
    }

    /// <summary>
    /// Stays null in tests that need no level packs.
    /// </summary>
    private TempFolder? _content;

    // Two levels in each built-in pack.
    private void WritePacks()
    {
        // Four packs of two levels give the 8 that the upload tests count to. The level names sent
        // to the backend are the position within the pack followed by the pack name, such as 1Easy
        // or 2Medium.
        _content = new TempFolder();
        _content.Write(Tilestack.Engine.Resources.ContentPaths.CatalogFileName, """{"entries":[]}""");
        Tilestack.Engine.Resources.ContentPaths.UseRoot(_content.Path);
        foreach (var pack in new[] { "Easy", "Medium", "Hard", "GOD" })
            _content.Write(Path.Combine(Tilestack.Engine.Resources.TextResources.FolderName, $"Levels/{pack}.json"),
                """[{"Data":"0,0,0,1;2,0,0,1;","LevelSize":"4,2,1"},{"Data":"0,0,0,2;2,0,0,2;","LevelSize":"4,2,1"}]""");
    }

    [Fact]
    public void Upload_all_passes_over_stored_names_shows_its_count_and_says_how_many_it_stored_when_it_fails()
    {
        WritePacks();
        Storage.uploadPauseMilliseconds = 0;
        var posted = new List<string>();
        WebRequests.UseHandler(new AnswerBy(request =>
        {
            if (request.Method == HttpMethod.Get) return (HttpStatusCode.OK, """{"results":[{"Name":"1Easy"},{"Name":"2Medium"}]}""");
            posted.Add(request.Content!.ReadAsStringAsync().Result);
            // The body is added before the count is checked, so posts one to three succeed and the
            // fourth fails. Four posts in total then show that the upload stops at the first
            // failure.
            return posted.Count <= 3 ? (HttpStatusCode.Created, "{}") : (HttpStatusCode.InternalServerError, "full");
        }));
        var caption = Storage.screen.storageButtons["Upload"].GetComponentInChildren<Tilestack.Engine.UI.Label>()!;
        var seen = new List<string>();
        Storage.screen.storageButtons["Upload"].OnClick.Invoke();
        _host.RunUntil(() =>
        {
            // The caption is sampled each time the condition is evaluated, and only changes are
            // kept. "4 of 8" must turn up although just three posts succeed, so the caption counts
            // more than stored levels.
            if (seen.Count == 0 || seen[^1] != caption.Text) seen.Add(caption.Text);
            return Storage.screen.storageButtons["Upload"].Interactable;
        }, 2000);

        Assert.Equal(4, posted.Count);
        Assert.DoesNotContain(posted, body => body.Contains("\"Name\":\"1Easy\"") || body.Contains("\"Name\":\"2Medium\""));
        Assert.Contains("2 of 8", seen);
        Assert.Contains("4 of 8", seen);
        Assert.Equal("Upload all", caption.Text);
        Assert.StartsWith("3 of 8 levels stored, then the level backend failed", Message);
    }

    [Fact]
    public void A_second_upload_stores_only_what_the_first_left()
    {
        WritePacks();
        Storage.uploadPauseMilliseconds = 0;
        // Stands for what an earlier, interrupted upload left behind. Each post adds its name to
        // the set, and 3 + 5 = 8 covers all the packs.
        var stored = new HashSet<string> { "1Easy", "2Easy", "1Medium" };
        WebRequests.UseHandler(new AnswerBy(request =>
        {
            if (request.Method == HttpMethod.Get)
                return (HttpStatusCode.OK, "{\"results\":[" + string.Join(",", stored.Select(name => $"{{\"Name\":\"{name}\"}}")) + "]}");
            var body = request.Content!.ReadAsStringAsync().Result;
            stored.Add(System.Text.Json.JsonDocument.Parse(body).RootElement.GetProperty("Name").GetString()!);
            return (HttpStatusCode.Created, "{}");
        }));
        Press("Upload");
        Assert.Equal("5 levels uploaded, 3 were stored already", Message);
        Assert.Equal(8, stored.Count);
    }

    /// <summary>Answers each request by what the test makes of it.</summary>
    private sealed class AnswerBy(Func<HttpRequestMessage, (HttpStatusCode Status, string Body)> answer) : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            // The answer is ready at once, and each request gets a new response object, since a
            // response's content can be read and disposed by its receiver.
            var (status, body) = answer(request);
            return Task.FromResult(new HttpResponseMessage(status) { Content = new StringContent(body) });
        }
    }
}
