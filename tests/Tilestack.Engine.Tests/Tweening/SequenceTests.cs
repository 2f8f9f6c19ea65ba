/*
 * Checks how a sequence lays tweens, intervals and callbacks on one time line, and how loops,
 * easing, completion, killing and destroyed targets affect its parts. The parts drive the fields
 * _x and _y, and callbacks note the game time in _events. Each test builds its sequence first and
 * then steps the headless host, since a sequence is closed to changes once it has started.
 */
using Tilestack.Engine.Hosting;
using Tilestack.Engine.Timing;
using Tilestack.Engine.Tweening;

namespace Tilestack.Engine.Tests.Tweening;

[Collection(EngineCollection.Name)]
public sealed class SequenceTests : IDisposable
{
    /// <summary>
    /// Sums of an eighth of a second are exact in floats, so positions and noted times can be
    /// compared without a tolerance.
    /// </summary>
    private const float Frame = 0.125f;
    private readonly HeadlessHost _host = new();
    private readonly List<string> _events = new();
    private float _x, _y;

    public void Dispose() => _host.Dispose();

    private void Note(string what) => _events.Add($"{what} {Time.GameTime}");

    /// <summary>
    /// The ease is linear, so a position on the time line can be turned into a value by plain
    /// proportion.
    /// </summary>
    private Tweener<float> X(float end, float duration) => Tween.To(() => _x, v => _x = v, end, duration).SetEase(Ease.Linear);
    private Tweener<float> Y(float end, float duration) => Tween.To(() => _y, v => _y = v, end, duration).SetEase(Ease.Linear);

    [Fact]
    public void Appended_joined_and_inserted_parts_play_at_their_times()
    {
        var sequence = Tween.Sequence()
            .Append(X(1f, 0.5f).OnComplete(() => Note("x there")))   // 0.25 .. 0.75 after the prepended interval
            .Join(Y(2f, 1f).OnComplete(() => Note("y there")))       // 0.25 .. 1.25
            .AppendInterval(0.5f)                                      // 1.25 .. 1.75
            .AppendCallback(() => Note("callback"))                    // 1.75
            .Append(X(0f, 0.5f).OnComplete(() => Note("x back")))     // 1.75 .. 2.25
            .InsertCallback(0f, () => Note("first"))                   // 0.25
            .PrependInterval(0.25f)
            .OnComplete(() => Note("done"));
        // The prepended 0.25, the longer of the two joined parts at 1, the interval of 0.5 and the
        // last tween of 0.5 add up to 2.25. Callbacks take no time.
        Assert.Equal(2.25f, sequence.Duration);

        // Half a second less the prepended interval leaves 0.25, which is half of the way to 1 for
        // x and a quarter of the way to 2 for y.
        _host.Step(4, Frame);
        Assert.Equal((0.5f, 0.5f), (_x, _y)); // a quarter second into both
        // This makes 18 steps in all, or 2.25 seconds, which is exactly the end of the sequence.
        _host.Step(14, Frame);

        Assert.Equal(new[] { "first 0.25", "x there 0.75", "y there 1.25", "callback 1.75", "x back 2.25", "done 2.25" }, _events);
        Assert.Equal((0f, 2f), (_x, _y));
        Assert.True(sequence.IsKilled);
    }

    [Fact]
    public void A_looping_sequence_rewinds_its_parts_and_calls_back_each_loop()
    {
        var sequence = Tween.Sequence()
            .Append(X(1f, 0.5f))
            .Append(Y(1f, 0.5f))
            .AppendCallback(() => Note("loop end"))
            .SetLoops(2);

        // At 0.875 seconds x has finished, and y is 0.375 into its 0.5, or 0.75.
        _host.Step(7, Frame);
        Assert.Equal((1f, 0.75f), (_x, _y));
        _host.Step(3, Frame); // a quarter second into the second loop: both parts were put back first
        Assert.Equal((0.5f, 0f), (_x, _y));
        _host.Step(6, Frame);

        Assert.Equal(new[] { "loop end 1", "loop end 2" }, _events);
        Assert.True(sequence.IsComplete);
    }

    [Fact]
    public void An_ease_on_a_sequence_bends_its_whole_time_line()
    {
        Tween.Sequence().Append(X(1f, 1f)).Join(Y(2f, 1f)).SetEase(Ease.OutQuad);

        // OutQuad turns half of the time into 0.75 of the time line, and both linear parts are
        // read there, so y is 2 * 0.75 = 1.5.
        _host.Step(4, Frame);

        Assert.Equal((0.75f, 1.5f), (_x, _y));
    }

    [Fact]
    public void A_yoyo_sequence_plays_its_parts_backwards_on_the_way_back()
    {
        Tween.Sequence().Append(X(1f, 0.5f)).Append(Y(1f, 0.5f)).SetLoops(2, LoopType.Yoyo);

        // After 1.25 seconds the time line stands at 0.75, where x is still at its end and y is
        // halfway.
        _host.Step(10, Frame); // a quarter second back from the end
        Assert.Equal((1f, 0.5f), (_x, _y));
        // Now 1.75 seconds have passed and the time line stands at 0.25, so y is back at its start
        // and x is halfway.
        _host.Step(4, Frame);
        Assert.Equal((0.5f, 0f), (_x, _y));
        _host.Step(2, Frame);
        Assert.Equal((0f, 0f), (_x, _y));
    }

    [Fact]
    public void Completing_a_sequence_runs_what_is_left_and_killing_it_kills_its_parts()
    {
        var calls = new List<string>();
        var first = Tween.Sequence()
            .Append(X(1f, 1f))
            .AppendCallback(() => calls.Add("callback"))
            .Append(Y(3f, 1f).OnComplete(() => calls.Add("y complete")))
            .OnComplete(() => calls.Add("complete"));
        var part = X(5f, 1f).OnKill(() => calls.Add("part killed"));
        var second = Tween.Sequence().Append(part);
        _host.Step(2, Frame);

        // Only a quarter of a second has been played, so the callback and the whole y tween are
        // still ahead. Completing runs them in time line order before the sequence's own callback.
        first.Complete();
        second.Kill();
        // These steps would carry x towards 5 if the killed part were still running, so x staying
        // at 1 shows that it stopped.
        _host.Step(10, Frame);

        Assert.Equal((1f, 3f), (_x, _y));
        Assert.Equal(new[] { "callback", "y complete", "complete", "part killed" }, calls);
        Assert.True(part.IsKilled);
    }

    [Fact]
    public void A_part_whose_target_is_destroyed_is_skipped_while_the_rest_plays_on()
    {
        var doomed = new GameObject("Doomed").Transform;
        var done = false;
        Tween.Sequence()
            .Append(doomed.MoveX(10f, 1f))
            .Join(X(1f, 1f))
            .OnComplete(() => done = true);
        _host.Step(1, Frame);
        GameObject.Destroy(doomed.GameObject);
        _host.Step(1, Frame);
        // The position is read after the step that follows the destruction, so any later change
        // would mean the dead part still moves its target.
        var xWhenDestroyed = doomed.Position.X;
        // This makes eight steps, or one second, so the joined x tween reaches its end and the
        // sequence completes without the lost part.
        _host.Step(6, Frame);

        Assert.Equal(xWhenDestroyed, doomed.Position.X);
        Assert.Equal(1f, _x);
        Assert.True(done);
    }

    [Fact]
    public void A_sequence_takes_only_fresh_tweens_and_cannot_change_once_started()
    {
        var tween = X(1f, 1f);
        var sequence = Tween.Sequence().Append(tween);
        // The tween already belongs to the first sequence, so a second one refuses it.
        Assert.Throws<InvalidOperationException>(() => Tween.Sequence().Append(tween));
        // The first step starts the sequence, and after that even an interval cannot be appended.
        _host.Step(1, Frame);
        Assert.Throws<InvalidOperationException>(() => sequence.AppendInterval(1f));
    }
}
