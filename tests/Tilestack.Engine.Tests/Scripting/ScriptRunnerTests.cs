/*
 * Runs whole scripts through ScriptRunner against a headless engine and checks the input the game
 * sees, the frames used and the failure text. Run alternates BeforeFrame, where the runner acts,
 * with one host step, until the runner is finished. The class is also the script host: it writes
 * down screenshot and statistics calls with the frame number they came at. Scripted waits count
 * frame time, while the patience of an expectation counts the clock passed to the runner. The
 * journal collects pointer events from several objects in one order.
 */
using System.Numerics;
using Tilestack.Engine.Hosting;
using Tilestack.Engine.Input;
using Tilestack.Engine.Platform;
using Tilestack.Engine.Scenes;
using Tilestack.Engine.Scripting;
using Tilestack.Engine.Tests.Input;
using Tilestack.Engine.Timing;
using Tilestack.Engine.UI;

namespace Tilestack.Engine.Tests.Scripting;

[Collection(EngineCollection.Name)]
public sealed class ScriptRunnerTests : IDisposable, IScriptHost
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _journal = new();
    private readonly List<string> _hostCalls = new();

    public ScriptRunnerTests()
    {
        // Half the reference size of 1080 by 1920. Script points are reference points, so a runner
        // that passed them on as window pixels would miss its targets.
        InputFeed.SetViewport(540, 960);
        TestArt.MainCamera();
    }

    public void Dispose() => _host.Dispose();

    void IScriptHost.SaveScreenshot(string path) => _hostCalls.Add($"{path}@{Time.FrameCount}");
    void IScriptHost.RestartFrameStats() => _hostCalls.Add($"stats@{Time.FrameCount}");

    /// <summary>
    /// Runs the script a frame at a time as the desktop host does; returns the frames it took. Unless
    /// <paramref name="realSeconds"/> says otherwise, real time passes as the frames do, as in a paced window.
    /// </summary>
    private (ScriptRunner Runner, int Frames) Run(string script, int maxFrames = 2000, Func<double>? realSeconds = null)
    {
        var runner = new ScriptRunner(ScriptParser.Parse(script), this, realSeconds ?? (() => Time.UnscaledTime));
        var frames = 0;
        while (true)
        {
            // The runner acts first, and the check for the end comes before the step. Frames
            // therefore counts only steps that the script needed, and a script that never waits
            // returns 0.
            runner.BeforeFrame();
            if (runner.IsFinished) return (runner, frames);
            // A script that hangs fails here after maxFrames steps and does not block the test
            // run.
            Assert.True(frames++ < maxFrames, "the script did not end");
            _host.Step();
        }
    }

    private T Tile<T>(string name, float x, float y, int order) where T : PointerRecorder, new()
    {
        var renderer = TestArt.SpriteAt(TestArt.Square(name), x, y, order, name: name);
        // The collider gives the sprite an area the pointer can hit. The recorder sits on the same
        // object and writes under that object's name.
        renderer.GameObject.AddComponent<BoxCollider2D>();
        var recorder = renderer.GameObject.AddComponent<T>();
        recorder.Journal = _journal;
        return recorder;
    }

    [Fact]
    public void Clicks_at_a_point_and_on_a_named_object_press_and_release_on_consecutive_frames()
    {
        Tile<PointerRecorder>("upper", 0.5f, 0, 7);
        Tile<PointerRecorder>("lower", -0.2f, 0, 3);
        var pressedAt = new List<int>();
        Probe.Create().OnUpdate = () => { if (Engine.Input.Input.PointerDown) pressedAt.Add(Time.FrameCount); };

        // (560, 960) is 0.2 units right of the centre: both tiles are there, "upper" on top; the centre of
        // "lower" is left of "upper".
        var (runner, frames) = Run("click 560 960\nclick-name lower\nwait 1 frame");

        Assert.Null(runner.Failure);
        Assert.Equal(["upper:down", "upper:up", "upper:click", "lower:down", "lower:up", "lower:click"], _journal);
        // Each click takes two frames, press then release, so the presses fall on frames 1 and 3.
        // The wait adds the fifth frame.
        Assert.Equal([1, 3], pressedAt);
        Assert.Equal(5, frames);
    }

    [Fact]
    public void A_drag_holds_the_pointer_over_its_frames_and_moves_it_all_the_way()
    {
        var dragged = Tile<DragRecorder>("list", 0, 0, 1);

        var (runner, frames) = Run("drag 540 960 640 900 10");

        Assert.Null(runner.Failure);
        Assert.Equal(12, frames); // down, ten moves, up
        // Moves are not written to the journal, only summed. No "list:click" follows the release,
        // although the recorder also handles clicks: a drag must not end as one.
        Assert.Equal(["list:down", "list:begin", "list:up", "list:end"], _journal);
        // Ten moves of (10, -6) add up to the whole way, so no part is lost at the press or the
        // release.
        Assert.Equal(new Vector2(100, -60), dragged.Dragged);
    }

    [Fact]
    public void A_move_takes_the_mouse_over_a_button_without_pressing_it()
    {
        var canvas = UiKit.Canvas("Canvas");
        var button = UiKit.Element("Play", canvas, 100, 100, 200, 100).AddImage(Color.White).AddButton();
        button.OnClick.AddListener(() => _journal.Add("click"));

        var (runner, frames) = Run("move 150 150");

        // A single frame is enough, and the point (150, 150) lies inside the button, which covers
        // x 100 to 300 and y 100 to 200.
        Assert.Null(runner.Failure);
        Assert.Equal(1, frames);
        Assert.True(button.IsHovered);
        Assert.False(button.IsPressed);
        Assert.Empty(_journal);
    }

    [Fact]
    public void Waits_count_frames_and_real_time()
    {
        Assert.Equal(30, Run("wait 30 frames").Frames);
        // 0.5 s * 60 frames a second = 30.
        Assert.Equal(30, Run("wait 500ms").Frames); // at 1/60 s a frame
        Assert.Equal(0, Run("wait 0 frames\nwait 0ms").Frames);
    }

    [Theory]
    [InlineData(600, 3000)] // frames far faster than the clock, as an unpaced window makes them
    [InlineData(1, 5)] // frames far slower, as on a machine under load
    public void Waits_count_frame_time_and_patience_counts_real_time(int framesPerRealSecond, int patienceFrames)
    {
        // Derives the real clock from the frame count, so the ratio between frames and real
        // seconds is exact and the test does not depend on the machine's speed.
        double Clock() => Time.FrameCount / (double)framesPerRealSecond;

        // 5 s at 1/60 s a frame is 300 frames for both clocks, because waits follow the game's own
        // time.
        Assert.Equal(300, Run("wait 5s", realSeconds: Clock).Frames);
        // Patience is 5 real seconds: 5 * 600 = 3000 frames with the fast frames and 5 with the
        // slow ones. The higher limit is needed because 3000 exceeds the default of 2000.
        var (runner, frames) = Run("expect-name ghost", maxFrames: 10_000, realSeconds: Clock);

        Assert.Equal("line 1: expect-name ghost: no object named 'ghost' is shown after 5 s", runner.Failure);
        Assert.InRange(frames, patienceFrames, patienceFrames + 1);
    }

    [Fact]
    public void Keys_and_typed_text_reach_the_input_of_the_next_frames()
    {
        var seen = new List<string>();
        Probe.Create().OnUpdate = () =>
        {
            if (Engine.Input.Input.GetKeyDown(Key.Escape)) seen.Add($"down@{Time.FrameCount}");
            if (Engine.Input.Input.GetKeyUp(Key.Escape)) seen.Add($"up@{Time.FrameCount}");
            if (Engine.Input.Input.TypedText.Length > 0) seen.Add($"{Engine.Input.Input.TypedText}@{Time.FrameCount}");
        };

        Run("key Escape\ntype ab ё");

        // A key takes two frames, down and then up. The typed text follows on the third and
        // arrives as a whole, with its space and its non-Latin letter.
        Assert.Equal(["down@1", "up@2", "ab ё@3"], seen);
    }

    [Fact]
    public void Expectations_wait_for_a_scene_load_and_screenshots_and_stats_starts_happen_between_frames()
    {
        SceneManager.Register(0, new EmptyScene("First"));
        SceneManager.Register(1, new EmptyScene("Second"));
        SceneManager.LoadScene("First");
        Probe.Create().OnUpdate = () => { if (Time.FrameCount == 3) SceneManager.LoadScene("Second"); };

        // The last line names a scene that does not exist. It would fail the run after its
        // patience, so a null failure shows that quit ends the script at once.
        var (runner, frames) = Run("expect-scene First\nscreenshot a.png\nexpect-scene Second\nstats-start\nscreenshot b.png\nquit\nexpect-scene Never");

        Assert.Null(runner.Failure);
        // Asked for during frame 3, the load runs as frame 4 starts: the script sees it before frame 5.
        Assert.Equal(["a.png@0", "stats@4", "b.png@4"], _hostCalls);
        Assert.Equal(4, frames);
    }

    [Theory]
    [InlineData("wait 2 frames\nexpect-scene Second", "line 2: expect-scene Second: no scene is active after 5 s")]
    [InlineData("expect-name ghost", "line 1: expect-name ghost: no object named 'ghost' is shown after 5 s")]
    [InlineData("click-name ghost", "line 1: click-name ghost: no object named 'ghost' is shown after 5 s")]
    [InlineData("expect-text Play", "line 1: expect-text Play: no object showing the text 'Play' is shown after 5 s")]
    public void A_failed_expectation_ends_the_script_after_its_patience_with_the_line_and_reason(string script, string failure)
    {
        // A hidden object with the wanted name exists, so the "ghost" cases show that inactive
        // objects do not count as shown.
        var hidden = TestArt.SpriteAt(TestArt.Square("ghost"), 0, 0);
        hidden.GameObject.SetActive(false);

        var (runner, frames) = Run(script);

        Assert.Equal(failure, runner.Failure);
        // 5 s at 60 frames a second is 300 frames. The first case adds the 2 frames of its wait,
        // which is why the range reaches past 300.
        Assert.InRange(frames, 300, 303);
    }

    [Fact]
    public void Finds_interface_elements_by_name_and_by_text_only_while_they_are_shown()
    {
        var canvas = UiKit.Canvas("Canvas");
        var clicks = 0;
        var button = UiKit.Element("Play", canvas, 100, 200, 300, 120).AddImage(Color.White).AddButton();
        button.OnClick.AddListener(() => clicks++);
        UiKit.Element("Caption", button.Transform, 0, 0, 300, 120).AddLabel("<b>Play</b> now", 40, TextAnchor.UpperLeft);
        var faded = UiKit.Element("Faded", canvas, 0, 0, 50, 50).AddImage(Color.White).GameObject;
        faded.AddComponent<Engine.UI.CanvasGroup>().Alpha = 0;
        UiKit.Element("Hidden Caption", faded.Transform, 0, 0, 50, 50).AddLabel("Secret", 40, TextAnchor.UpperLeft);

        // The label holds "<b>Play</b> now", but scripts match the text without its tags. The
        // button is also clicked through its caption, once by text and once by name.
        var (runner, _) = Run("expect-name Play\nclick-text Play now\nclick-name Caption\nexpect-text Play now");
        Assert.Null(runner.Failure);
        Assert.Equal(2, clicks);

        // The object is active, but its group has alpha 0. That counts as not shown for names and
        // for the texts below it, and expect-gone accepts it.
        Assert.Equal("line 1: expect-name Faded: no object named 'Faded' is shown after 5 s", Run("expect-name Faded").Runner.Failure);
        Assert.Null(Run("expect-gone Faded").Runner.Failure);
        Assert.Equal("line 1: expect-gone Play: an object named 'Play' is still shown after 5 s", Run("expect-gone Play").Runner.Failure);
        Assert.StartsWith("line 1: expect-text Secret: no object showing", Run("expect-text Secret").Runner.Failure);
        // Only the button is switched off, yet its caption is no longer found either, since a
        // child of an inactive object is not shown.
        button.GameObject.SetActive(false);
        Assert.StartsWith("line 1: click-text Play now: no object showing", Run("click-text Play now").Runner.Failure);
    }

    [Fact]
    public void Setting_checks_compare_the_stored_value_as_text_and_wait_for_it()
    {
        Engine.Settings.SetInt("CPL", 2);
        Engine.Settings.SetFloat("Volume", 0.25f);
        // The script below writes the time as 00:00:*, where the star matches the varying rest,
        // here 41.5.
        Engine.Settings.SetString("LevelInfo", "{\"Easy\":{\"0\":{\"StarsCount\":3,\"BestTime\":\"00:00:41.5\"}}}");
        Engine.Settings.SetString("Author", "");
        // Stored during frame 10, the value is seen before frame 11 would start. The four checks
        // before it pass at once, so the script takes exactly 10 frames.
        Probe.Create().OnUpdate = () => { if (Time.FrameCount == 10) Engine.Settings.SetInt("Later", 7); };

        var (runner, frames) = Run("""
            expect-setting CPL 2
            expect-setting Volume 0.25
            expect-setting LevelInfo {"Easy":{"0":{"StarsCount":3,"BestTime":"00:00:*"}}}
            expect-setting Author ""
            expect-setting Later 7
            """);

        Assert.Null(runner.Failure);
        Assert.Equal(10, frames);
    }

    /// <summary>
    /// The message quotes what was found, or says that the key or label is missing. A star does not
    /// match everything by itself: *x* still needs an x, and the stored value is "2".
    /// </summary>
    [Theory]
    [InlineData("expect-setting CPL 3", "line 1: expect-setting CPL 3: the setting 'CPL' is '2' after 5 s")]
    [InlineData("expect-setting Coins 0", "line 1: expect-setting Coins 0: no setting 'Coins' is stored after 5 s")]
    [InlineData("expect-setting Name *x*", "line 1: expect-setting Name *x*: the setting 'Name' is '2' after 5 s")]
    [InlineData("expect-label Time 00:13", "line 1: expect-label Time 00:13: the label 'Time' shows 'Time 00:12' after 5 s")]
    [InlineData("expect-label Hidden Secret", "line 1: expect-label Hidden Secret: no label named 'Hidden' is in the loaded scenes after 5 s")]
    public void A_setting_or_label_that_does_not_read_as_expected_fails_with_what_it_holds(string script, string failure)
    {
        Engine.Settings.SetInt("CPL", 2);
        Engine.Settings.SetString("Name", "2");
        var canvas = UiKit.Canvas("Canvas");
        // The failure shows "Time 00:12": the label's whole text with its tags removed.
        UiKit.Element("Time", canvas, 0, 0, 300, 120).AddLabel("Time <b>00:12</b>", 40, TextAnchor.UpperLeft);
        // Inactive, so expect-label must report that no such label exists and not compare its
        // text.
        UiKit.Element("Hidden", canvas, 0, 0, 300, 120).AddLabel("Secret", 40, TextAnchor.UpperLeft).GameObject.SetActive(false);

        Assert.Equal(failure, Run(script).Runner.Failure);
    }

    [Fact]
    public void Labels_are_read_by_name_wherever_they_are_and_quit_asks_the_game_to_end()
    {
        var canvas = UiKit.Canvas("Canvas");
        var faded = UiKit.Element("Faded", canvas, 0, 0, 50, 50).AddImage(Color.White).GameObject;
        // Unlike expect-name, expect-label reads labels in a group with alpha 0.
        faded.AddComponent<Engine.UI.CanvasGroup>().Alpha = 0;
        UiKit.Element("Caption", faded.Transform, 0, 0, 50, 50).AddLabel("Level 12", 40, TextAnchor.UpperLeft);
        UiKit.Element("Caption", canvas, 0, 0, 300, 120).AddLabel("Play", 40, TextAnchor.UpperLeft);
        var quits = 0;
        Application.QuitRequested += () => quits++;

        // Two labels share the name Caption. Each check is met by a different one, so it is enough
        // that one label of that name matches. The line after quit would fail if it were reached.
        var (runner, _) = Run("expect-label Caption Play\nexpect-label Caption Level *\nquit\nexpect-label Caption never");

        Assert.Null(runner.Failure);
        Assert.Equal(1, quits);
        Assert.True(Application.IsQuitRequested);
    }

    /// <summary>
    /// Gives the scene manager a scene with a name and no content, which is enough for
    /// expect-scene.
    /// </summary>
    private sealed class EmptyScene(string name) : SceneDefinition
    {
        public override string Name => name;
        public override void Build(SceneBuilder builder) { }
    }
}
