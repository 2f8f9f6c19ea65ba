/*
 * Runs the builder scene in a headless host and drives saving, the level list, deleting and
 * play-testing through its buttons and callbacks. The constructor puts a memory store and a fake
 * asset loader in place and then loads the scene; tests that touch the backend install a scripted
 * HTTP handler first. Requests end over later steps, so tests run the host until a button is
 * usable again and only then read the message or the cards. Store, loader, handler, backend
 * settings and active scene are static, so the collection keeps these tests from running beside
 * its others.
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
    private const string Row = """{"objectId":"a1","Name":"Good","Author":"Ann","Difficult":"Easy","LevelData":"{\"Data\":\"0,0,0,5;1,0,0,5\",\"LevelSize\":{\"x\":4,\"y\":2,\"z\":1},\"LevelName\":\"Good\"}"}""";
    /// <summary>
    /// Valid JSON, but a width of 5000 is outside the accepted grid size, so the row fails when its
    /// level text is decoded.
    /// </summary>
    private const string BrokenRow = """{"objectId":"b2","Name":"Huge","LevelData":"{\"Data\":\"\",\"LevelSize\":{\"x\":5000,\"y\":2,\"z\":1}}"}""";
    private readonly HeadlessHost _host = new();
    private readonly MemorySettingsStore _store = new();

    /// <summary>
    /// The store, the loader and its atlases must be in place before LoadScene, so that the scene
    /// starts on them and not on the real ones.
    /// </summary>
    public BuilderStorageTests()
    {
        Settings.UseStore(_store);
        var loader = new FakeAssetLoader { CompletesImmediately = true };
        Assets.UseLoader(loader);
        foreach (var atlas in new[] { "UI_Menu", "UI_Builder", "UI_Game", "Classic" }) loader.Register(atlas, TestSprites.Atlas(atlas));
        loader.Register(TileTemplate.BodyAtlas, TestSprites.TileBody());
        Back4AppWrapper.Settings = new BackendSettings("http://127.0.0.1:9/classes/", "App1", "Key1");
        GameScenes.RegisterAll();
        SceneManager.LoadScene(BuilderScene.SceneName);
        _host.Step(2);
    }

    public void Dispose()
    {
        // The handler is static and would otherwise answer the next test's requests; null puts the
        // real network back.
        WebRequests.UseHandler(null);
        _host.Dispose();
    }

    /// <summary>
    /// Looked up on each use, because going to the play-test scene and back builds a new
    /// BuilderStorage and a kept reference would point at the old one.
    /// </summary>
    private static BuilderStorage Storage => SceneManager.FindObjectOfType<BuilderStorage>()!;

    private static BuilderField Field => Storage.screen.field;

    private static LevelLoader List => SceneManager.FindObjectOfType<LevelLoader>(includeInactive: true)!;

    private RecordingHandler Answer(HttpStatusCode status, string answer = """{"results":[]}""")
    {
        var handler = new RecordingHandler(status, answer);
        WebRequests.UseHandler(handler);
        return handler;
    }

    private void Draw(params (int X, int Y, int Face)[] tiles)
    {
        foreach (var (x, y, face) in tiles) Field.AddTile(new TileData(x, y, 1, face), silent: false);
    }

    /// <summary>
    /// Returns once the button can be pressed again, the sign that the work behind it has ended and
    /// Message can be read.
    /// </summary>
    private void Press(string button)
    {
        Storage.screen.storageButtons[button].OnClick.Invoke();
        _host.RunUntil(() => Storage.screen.storageButtons[button].Interactable, 2000);
    }

    private string Message => Storage.screen.warningPanel.messageText.Text;

    [Fact]
    public void A_double_press_of_save_stores_once_and_a_failed_save_says_so_and_frees_the_button()
    {
        Draw((0, 0, 3), (4, 0, 3));
        Storage.ShowLevelName("Twins");
        var held = new HeldHandler();
        WebRequests.UseHandler(held);
        var save = Storage.screen.storageButtons["Save"];
        // Both presses come before any answer, so the second meets a save still on its way; a
        // count of one request proves it was dropped.
        save.OnClick.Invoke();
        save.OnClick.Invoke();
        held.Answer.SetResult(new HttpResponseMessage(HttpStatusCode.Created) { Content = new StringContent("{}") });
        _host.RunUntil(() => save.Interactable, 2000);
        Assert.Equal(1, held.Requests);
        Assert.Equal("Level Twins successfully saved", Message);

        Answer(HttpStatusCode.InternalServerError, "down");
        Press("Save");
        Assert.StartsWith("The level backend failed", Message);
        Assert.True(save.Interactable);
    }

    /// <summary>
    /// Three tiles of face 3 leave one without a partner, while two pair up and get as far as the
    /// name check. The first case has no name either, so pairs are checked before the name.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 3, 3 }, "Next tiles have no pair:\n3")]
    [InlineData(new[] { 3, 3 }, "You have to enter level name")]
    public void Save_is_refused_before_any_request_for_unpaired_faces_or_a_missing_name(int[] faces, string message)
    {
        Draw(faces.Select((face, i) => (i * 4, 0, face)).ToArray());
        var handler = Answer(HttpStatusCode.Created, "{}");
        Press("Save");
        Assert.Empty(handler.Sent);
        Assert.Equal(message, Message);
    }

    [Fact]
    public void A_broken_row_marks_its_card_while_the_rest_of_the_page_loads_and_a_failed_page_stops_spinning()
    {
        // The broken row comes first, so the good card shows that loading went on past it. The
        // third card stays hidden because the page has two rows.
        Answer(HttpStatusCode.OK, $$"""{"results":[{{BrokenRow}},{{Row}}]}""");
        List.Load();
        _host.RunUntil(() => !List.loader.ActiveSelf && List.nextButton.Interactable, 2000);
        var cards = List.levelInfoCards;
        Assert.Equal([true, true, false], cards.Take(3).Select(c => c.GameObject.ActiveSelf));
        Assert.Equal((false, LevelInfoCard.BrokenColor), (cards[0].loadButton.Interactable, cards[0].background!.Color));
        Assert.Equal("Good\nAnn\nEasy", cards[1].data.Text);
        Assert.Equal("0-8", List.titleText.Text);

        // A page holds 8 levels, so the title moves from 0-8 to 8-16 even though the page fails,
        // and the old cards are hidden rather than left under the new title.
        Answer(HttpStatusCode.ServiceUnavailable, "busy");
        List.IncreaseIndex();
        _host.RunUntil(() => List.nextButton.Interactable, 2000);
        Assert.Equal(("8-16", false), (List.titleText.Text, List.loader.ActiveSelf));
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
        // Installed after the list has loaded, so it records the delete alone. DeleteLevel just
        // asks the question; the request goes out when OnClickOk confirms it.
        var delete = Answer(answer, "{}");
        card.DeleteLevel();
        Assert.Equal("you wanna delete level Good", Message);
        Storage.screen.warningPanel.OnClickOk();
        _host.RunUntil(() => card.deleteButton.Interactable, 2000);
        Assert.Equal(HttpMethod.Delete, delete.Sent.Single().Request.Method);
        Assert.Equal(stillShown, card.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_play_test_hands_the_drawing_to_the_board_and_back_unchanged_and_stores_nothing()
    {
        Draw((0, 0, 6), (4, 0, 6), (2, 2, 9), (6, 2, 9));
        Storage.ShowLevelName("Round trip");
        // Keeps the field's array, to prove that the board gets a different one, and a copy of its
        // values, to compare after the return.
        var drawn = Field.MainMatrix;
        var drawing = (int[,,])drawn.Clone();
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
        _host.RunUntil(() => SceneManager.FindObjectOfType<BuilderStorage>() is not null, 100);
        Assert.Equal(BuilderScene.SceneName, SceneManager.ActiveScene!.Name);
        Assert.Equal(drawing, Field.MainMatrix);
        Assert.Equal("Round trip", Storage.LevelName);
        Assert.Equal(stored, _store.Values.ToDictionary());
    }

    /// <summary>Holds every answer until the test gives it, so a second press lands while the first request is on its way.</summary>
    private sealed class HeldHandler : HttpMessageHandler
    {
        /// <summary>
        /// With asynchronous continuations, SetResult only completes the task and does not run the
        /// waiting client code inside the test's own call.
        /// </summary>
        public TaskCompletionSource<HttpResponseMessage> Answer { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public int Requests { get; private set; }

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            Requests++;
            return Answer.Task;
        }
    }
}
