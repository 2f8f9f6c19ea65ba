/*
 * Drives every top-level tween of a world from a handler on its tween phase. The tween constructor
 * puts each new tween in a waiting list, and a later frame's pump moves it to the playing list,
 * then advances it by the frame's scaled or unscaled delta. Tweens taken by a sequence are dropped
 * here, since the sequence moves them itself. Killing only marks a tween; the pump removes it
 * afterwards, so indexes stay valid while callbacks run.
 */
using Tilestack.Engine.Logging;
using Tilestack.Engine.Timing;

namespace Tilestack.Engine.Tweening;

/// <summary>
/// Plays the tweens of one world in the tween phase. A tween made during a frame starts with the next
/// one; tweens may be made and killed from any callback, as the lists change only between passes.
/// </summary>
internal sealed class TweenRunner
{
    private readonly FrameClock _clock;
    private readonly List<Tween> _playing = new();
    private readonly List<Tween> _waiting = new();
    private bool _compact;

    private TweenRunner(World world)
    {
        _clock = world.Clock;
        world.AddPhaseHandler(FramePhase.Tweens, Pump);
    }

    public static TweenRunner Of(World world) => world.Service(static w => new TweenRunner(w));

    public int ActiveCount
    {
        get
        {
            var count = 0;
            foreach (var tween in _playing) if (!tween.IsKilled) count++;
            foreach (var tween in _waiting) if (!tween.IsKilled && tween.Parent is null) count++;
            return count;
        }
    }

    public void Add(Tween tween)
    {
        tween.CreatedFrame = _clock.FrameCount;
        _waiting.Add(tween);
    }

    public int Kill(object target, bool complete)
    {
        var killed = KillIn(_playing, target, complete);
        return killed + KillIn(_waiting, target, complete);
    }

    private static int KillIn(List<Tween> tweens, object target, bool complete)
    {
        var killed = 0;
        // The count is fixed first because kill callbacks may append new tweens to the waiting
        // list; those are not visited.
        var count = tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = tweens[i];
            if (tween.IsKilled || tween.Parent is not null || !ReferenceEquals(tween.Target, target)) continue;
            tween.Kill(complete);
            killed++;
        }
        return killed;
    }

    private void Pump()
    {
        StartWaiting();
        var count = _playing.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = _playing[i];
            if (!tween.IsKilled)
            {
                if (!tween.TargetIsAlive) tween.Kill();
                else Advance(tween);
            }
            // Also catches tweens killed between pumps; one killed after its turn is skipped and
            // removed next frame.
            if (tween.IsKilled) _compact = true;
        }
        if (!_compact) return;
        _compact = false;
        _playing.RemoveAll(static t => t.IsKilled);
    }

    private void Advance(Tween tween)
    {
        try { tween.Advance(tween.IsUnscaled ? _clock.UnscaledDeltaTime : _clock.DeltaTime); }
        catch (Exception e)
        {
            // Callback exceptions are already caught in Tween.Invoke, so this mostly handles
            // throwing getters and setters; killing stops a repeat every frame.
            Log.Exception(e, $"Tween on {tween.Target ?? "no target"}");
            tween.Kill();
        }
    }

    private void StartWaiting()
    {
        var count = _waiting.Count;
        if (count == 0) return;
        var frame = _clock.FrameCount;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var tween = _waiting[i];
            if (tween.IsKilled || tween.Parent is not null) continue;
            // Made in frame 7, a tween stays through that frame's pump and first advances in frame
            // 8.
            if (tween.CreatedFrame >= frame) _waiting[kept++] = tween; // made during this frame
            else _playing.Add(tween);
        }
        _waiting.RemoveRange(kept, count - kept);
    }
}
