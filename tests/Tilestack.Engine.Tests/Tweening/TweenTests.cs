/*
 * Plays tweens on a headless host and checks the values they write, the order of their callbacks
 * and the moment they end. A test builds tweens over a captured local, the _value field or a
 * transform, steps the host a fixed number of frames and then asserts, so time passes only in
 * those steps. The time scale, the log sinks and the count of active tweens are static state, and
 * tests in one xUnit collection do not run in parallel with each other, so one test cannot disturb
 * another halfway.
 */
using System.Numerics;
using Tilestack.Engine.Hosting;
using Tilestack.Engine.Logging;
using Tilestack.Engine.Timing;
using Tilestack.Engine.Tweening;

namespace Tilestack.Engine.Tests.Tweening;

[Collection(EngineCollection.Name)]
public sealed class TweenTests : IDisposable
{
    private const float Frame = 0.125f; // exact in binary, so the times below are exact
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so a test starts with its own host
    /// and with _value at zero.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private float _value;

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The start is not passed in: the tween reads it through the getter, which lets a test change
    /// _value between making the tween and its first frame.
    /// </summary>
    private Tweener<float> ToValue(float end, float duration) => Tween.To(() => _value, v => _value = v, end, duration);

    [Fact]
    public void A_tween_reads_its_start_when_its_delay_ends_and_eases_with_the_default_curve()
    {
        var tween = ToValue(10f, 1f).SetDelay(0.25f);
        _value = 2f;          // changed before the tween begins
        _host.Step(2, Frame); // the delay
        Assert.Equal(2f, _value);
        Assert.Equal(2f, tween.StartValue);

        // Half a second into the one-second tween, out-quad gives 1 - (1 - 0.5)² = 0.75, so the
        // value is 2 + 8 × 0.75 = 8.
        _host.Step(4, Frame); // half way
        Assert.Equal(2f + 8f * 0.75f, _value, 4); // out-quad at one half

        _host.Step(4, Frame);
        Assert.Equal(10f, _value);
        Assert.True(tween.IsComplete);
        Assert.True(tween.IsKilled);
    }

    /// <summary>
    /// Samples fall every 4 × 0.125 = 0.5 s. On a loop boundary the next loop already counts:
    /// Restart reads 0 at 1 s, and only the last loop holds its end value of 1. A yoyo of two loops
    /// ends at 0 because its second loop runs backwards.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Yoyo, 2, new[] { 0.5f, 1f, 0.5f, 0f, 0f })]
    [InlineData(LoopType.Yoyo, 3, new[] { 0.5f, 1f, 0.5f, 0f, 0.5f })]
    [InlineData(LoopType.Restart, 2, new[] { 0.5f, 0f, 0.5f, 1f, 1f })]
    public void Loops_play_again_from_the_start_or_back_and_forth(LoopType loopType, int loops, float[] everyHalfSecond)
    {
        var completions = 0;
        var tween = ToValue(1f, 1f).SetEase(Ease.Linear).SetLoops(loops, loopType).OnComplete(() => completions++);

        var seen = new List<float>();
        for (var i = 0; i < everyHalfSecond.Length; i++)
        {
            _host.Step(4, Frame);
            seen.Add(_value);
        }

        Assert.Equal(everyHalfSecond, seen);
        // Three loops last 3 s but the samples stop at 2.5 s, so that tween has neither completed
        // nor died. The other rows show one completion for the whole tween, not one per loop.
        Assert.Equal(loops == 3 ? 0 : 1, completions);
        Assert.Equal(loops != 3, tween.IsKilled);
    }

    [Fact]
    public void Endless_loops_keep_playing()
    {
        var tween = ToValue(1f, 0.5f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        // 1001 × 0.125 = 125.125 s, which is 250.25 loops of half a second. An even number of
        // finished loops means the yoyo is running forwards again, hence 0.25 and not 0.75.
        _host.Step(1001, Frame); // 250 loops and a quarter of the next
        Assert.True(tween.IsActive);
        Assert.Equal(0.25f, _value, 5);
    }

    [Fact]
    public void Unscaled_tweens_ignore_the_time_scale()
    {
        float scaled = 0, unscaled = 0;
        Tween.To(() => scaled, v => scaled = v, 1f, 1f).SetEase(Ease.Linear);
        Tween.To(() => unscaled, v => unscaled = v, 1f, 1f).SetEase(Ease.Linear).SetUpdate(unscaled: true);
        // Set after both tweens exist, so the scale has to be applied while they run. Four frames
        // are 0.5 s of real time and 0.25 s of scaled time.
        Time.TimeScale = 0.5f;

        _host.Step(4, Frame);

        Assert.Equal(0.25f, scaled);
        Assert.Equal(0.5f, unscaled);
    }

    [Fact]
    public void Complete_jumps_to_the_end_and_calls_back_once()
    {
        var calls = new List<string>();
        var tween = ToValue(5f, 1f).OnComplete(() => calls.Add("complete")).OnKill(() => calls.Add("kill"));
        _host.Step(1, Frame);

        tween.Complete();
        // The tween has already ended here, so this call and the Kill after it must raise nothing
        // more. The ten frames that follow outlast the one-second duration and would reveal a
        // tween that was still playing.
        tween.Complete();
        tween.Kill(complete: true);
        _host.Step(10, Frame);

        Assert.Equal(5f, _value);
        Assert.Equal(new[] { "complete", "kill" }, calls);
    }

    [Fact]
    public void Kill_stops_where_the_tween_is_and_completes_only_when_asked()
    {
        var calls = new List<string>();
        var stopped = ToValue(1f, 1f).SetEase(Ease.Linear).OnComplete(() => calls.Add("stopped complete")).OnKill(() => calls.Add("stopped kill"));
        float other = 0;
        var finished = Tween.To(() => other, v => other = v, 3f, 1f).OnComplete(() => calls.Add("finished complete"));
        _host.Step(4, Frame);

        // A plain kill leaves the value at the half-way 0.5 and raises only the kill callback,
        // while a completing kill first moves its value to the end. The four frames afterwards
        // would have finished both tweens had they lived.
        stopped.Kill();
        finished.Kill(complete: true);
        _host.Step(4, Frame);

        Assert.Equal(0.5f, _value);
        Assert.Equal(3f, other);
        Assert.Equal(new[] { "stopped kill", "finished complete" }, calls);
    }

    [Fact]
    public void Destroying_the_target_kills_its_tweens_and_kill_by_target_spares_the_others()
    {
        var doomed = new GameObject("Doomed").Transform;
        var kept = new GameObject("Kept").Transform;
        var killedOnDestroy = false;
        doomed.Move(new Vector3(10, 0, 0), 1f).OnKill(() => killedOnDestroy = true);
        doomed.Scale(2f, 1f);
        var keptMove = kept.MoveX(4f, 1f);
        var keptTurn = kept.RotateZ(90f, 1f);
        _host.Step(2, Frame);

        GameObject.Destroy(doomed.GameObject);
        _host.Step(1, Frame);
        // Read one frame after the destroy, so the test does not require the tweens to stop within
        // the Destroy call itself, only by the end of the next frame.
        var positionAtDestroy = doomed.Position;
        _host.Step(2, Frame);

        Assert.True(killedOnDestroy);
        Assert.Equal(positionAtDestroy, doomed.Position);
        Assert.Equal(2, Tweens.ActiveCount);

        // Kill by target returns how many tweens it ended, here the move and the turn of the same
        // transform.
        Assert.Equal(2, Tweens.Kill(kept));
        Assert.True(keptMove.IsKilled && keptTurn.IsKilled);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void Tweens_can_be_made_and_killed_from_callbacks()
    {
        float a = 0, b = 0, c = 0;
        // Declared before it is assigned because the completion callback below captures it; by the
        // time the callback runs, two frames in, it has been set.
        Tweener<float>? later = null;
        Tween.To(() => a, v => a = v, 1f, 0.25f).OnComplete(() =>
        {
            later!.Kill();
            Tween.To(() => c, v => c = v, 1f, 0.5f).SetEase(Ease.Linear);
        });
        later = Tween.To(() => b, v => b = v, 1f, 1f);

        _host.Step(2, Frame);
        var bWhenKilled = b;
        // Two frames give the new tween 0.25 s of its 0.5 s, so c is 0.5. Had it also advanced in
        // the frame it was made in, c would be 0.75.
        _host.Step(2, Frame); // the new tween starts with the frame after the one it was made in

        Assert.Equal(1f, a);
        Assert.True(later.IsKilled);
        Assert.Equal(bWhenKilled, b);
        Assert.Equal(0.5f, c);
    }

    [Fact]
    public void A_failing_setter_kills_its_tween_and_a_failing_callback_is_only_logged()
    {
        var log = new CapturingLogSink();
        Log.SetSinks(log);
        var broken = Tween.To(() => 0f, _ => throw new InvalidOperationException("no renderer"), 1f, 1f);
        var completed = false;
        // Despite its name, this flag is set by the kill callback, which must still run after the
        // completion callback has thrown.
        ToValue(1f, 0.125f).OnComplete(() => throw new InvalidOperationException("bad callback")).OnKill(() => completed = true);

        _host.Step(2, Frame);

        Assert.True(broken.IsKilled);
        Assert.True(completed);
        Assert.Equal(1f, _value);
        // One error comes from the setter and one from the callback. The second frame matters: a
        // broken tween left alive would throw again and raise the count.
        Assert.Equal(2, log.At(LogLevel.Error).Count());
    }

    [Fact]
    public void A_shake_swings_within_its_strength_and_returns_to_where_it_was()
    {
        var tile = new GameObject("Tile").Transform;
        tile.LocalRotationZ = 30f;
        var completed = false;
        tile.ShakeRotation(0.5f, strength: 15f, vibrato: 10, randomness: 90f).OnComplete(() => completed = true);

        var angles = new List<float>();
        for (var i = 0; i < 64; i++)
        {
            _host.Step(1, 1f / 128);
            angles.Add(tile.LocalRotationZ);
        }

        // The bounds are the resting angle of 30 plus or minus the strength of 15. The next check
        // rules out a shake that never moves, and 64 frames of 1/128 s make exactly the half
        // second it lasts.
        Assert.All(angles, a => Assert.InRange(a, 15f, 45f));
        Assert.Contains(angles, a => Math.Abs(a - 30f) > 1f);
        Assert.True(completed);
        Assert.Equal(30f, tile.LocalRotationZ, 4);
    }

    [Fact]
    public void A_jump_hops_and_lands_at_its_end()
    {
        var coin = new GameObject("Coin").Transform;
        coin.Position = new Vector3(1, 2, 0);
        coin.Jump(new Vector3(0, 2, 0), height: 0.5f, jumps: 2, duration: 1f).SetEase(Ease.Linear);

        // Two hops in one second take 0.5 s each, so 0.25 s is the first peak: x has gone a
        // quarter of the way from 1 to 0, and y is 2 + 0.5. The height applies to a single hop and
        // is not shared between them.
        _host.Step(2, Frame); // the top of the first hop
        Assert.Equal(new Vector3(0.75f, 2.5f, 0), coin.Position);
        _host.Step(2, Frame); // between the hops
        Assert.Equal(new Vector3(0.5f, 2f, 0), coin.Position);
        _host.Step(4, Frame);
        Assert.Equal(new Vector3(0, 2, 0), coin.Position);
    }
}
