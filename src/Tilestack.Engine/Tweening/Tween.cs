using System.Numerics;
using Tilestack.Engine.Logging;

namespace Tilestack.Engine.Tweening;

/// <summary>
/// Something that changes over time: a value tween (<see cref="Tweener{T}"/>) or a <see cref="Sequence"/>.
/// A new tween plays on its own from the next frame on, on game time, with the library's default ease
/// (a sequence keeps the timing of its parts); set its options with the fluent calls of
/// <see cref="TweenSettings"/> right after making it. It ends killed: after its last loop, by
/// <see cref="Kill"/> or <see cref="Complete"/>, or when its target is destroyed.
/// </summary>
public abstract class Tween
{
    private bool _begun;
    private bool _hasRendered;
    private double _renderedAt;

    private protected Tween(float duration)
    {
        Duration = Math.Max(0f, duration);
        TweenRunner.Of(World.Current).Add(this);
    }

    /// <summary>Seconds of one loop, without the delay.</summary>
    public float Duration { get; private protected set; }
    public float Delay { get; internal set; }
    /// <summary>How many times it plays; −1 for endless.</summary>
    public int Loops { get; internal set; } = 1;
    public LoopType LoopType { get; internal set; }
    public Ease Ease { get; internal set; } = Tweens.DefaultEase;
    /// <summary>True when it runs on real time rather than on scaled game time.</summary>
    public bool IsUnscaled { get; internal set; }
    /// <summary>What the tween animates; it is killed when that component or object is destroyed.</summary>
    public object? Target { get; internal set; }

    public bool IsComplete { get; private set; }
    public bool IsKilled { get; private set; }
    /// <summary>True until the tween has been killed.</summary>
    public bool IsActive => !IsKilled;

    internal Action? UpdateCallback;
    internal Action? CompleteCallback;
    internal Action? KillCallback;

    /// <summary>The sequence that plays this tween, if any; a nested tween is not played on its own.</summary>
    internal Sequence? Parent;
    /// <summary>Seconds played, the delay included (tweens on their own).</summary>
    internal double Elapsed;
    internal int CreatedFrame;

    internal bool HasBegun => _begun;
    internal bool IsEndless => Loops < 0;

    /// <summary>Seconds from the start to the end of the last loop; a sequence plays an endless tween once.</summary>
    internal double FullDuration => Delay + (double)Duration * Math.Max(1, Loops);

    internal bool TargetIsAlive => Target switch
    {
        Component component => !component.IsDestroyed,
        GameObject gameObject => !gameObject.IsDestroyed,
        _ => true,
    };

    public static Tweener<float> To(Func<float> getter, Action<float> setter, float end, float duration) =>
        new(getter, setter, end, duration, static (a, b, t) => a + (b - a) * t);

    public static Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        new(getter, setter, end, duration, static (a, b, t) => a + (b - a) * t);

    public static Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        new(getter, setter, end, duration, static (a, b, t) => a + (b - a) * t);

    public static Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        new(getter, setter, end, duration, Color.Lerp);

    /// <summary>
    /// Shakes a value around where it stands: <paramref name="vibrato"/> swings, the first as wide as
    /// <paramref name="strength"/> (narrowing to the end with <paramref name="fadeOut"/>), whose sides are
    /// varied by up to <paramref name="randomness"/> degrees (0: strict alternation, 180: any side), and
    /// back to the start value at the end. Linear unless given another ease.
    /// </summary>
    public static Tweener<float> Shake(Func<float> getter, Action<float> setter, float duration, float strength,
        int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        new ShakeTweener(getter, setter, duration, strength, vibrato, randomness, fadeOut);

    /// <summary>An empty sequence: build it with Append, Join, Insert and the others right away.</summary>
    public static Sequence Sequence() => new();

    /// <summary>Jumps to the end (the end of the current loop when endless), calls OnComplete and kills the tween.</summary>
    public void Complete()
    {
        if (IsKilled || Parent is not null) return;
        if (!IsComplete)
        {
            if (IsEndless) Loops = (int)Math.Min(int.MaxValue, Duration > 0 ? Math.Floor(Math.Max(0, Elapsed - Delay) / Duration) + 1 : 1);
            Goto(FullDuration);
        }
        Kill();
    }

    /// <summary>Stops the tween where it is (or at its end with <paramref name="complete"/>) and calls OnKill.</summary>
    public void Kill(bool complete = false)
    {
        if (IsKilled) return;
        if (complete && !IsComplete && Parent is null)
        {
            Complete();
            return;
        }
        IsKilled = true;
        OnKilled();
        Invoke(KillCallback, "OnKill");
    }

    /// <summary>Plays a tween of its own on by one frame.</summary>
    internal void Advance(float seconds)
    {
        Elapsed += seconds;
        Goto(Elapsed);
        if (IsComplete) Kill();
    }

    /// <summary>Shows the tween at <paramref name="position"/> seconds from its start (the delay included).</summary>
    internal void Goto(double position)
    {
        if (IsKilled || (_hasRendered && position == _renderedAt)) return;
        var t = position - Delay;
        if (t < 0)
        {
            if (!_begun) return; // nothing is touched before the delay has passed
            t = 0;               // a sequence rewinds it to its start
        }
        _hasRendered = true;
        _renderedAt = position;
        if (!_begun)
        {
            _begun = true;
            Begin();
        }

        var loops = IsEndless ? long.MaxValue : Math.Max(1, Loops);
        long loop;
        double inLoop;
        if (Duration <= 0)
        {
            loop = IsEndless ? 0 : loops - 1;
            inLoop = 0;
        }
        else
        {
            var index = Math.Floor(t / Duration);
            if (index >= loops)
            {
                loop = loops - 1;
                inLoop = Duration;
            }
            else
            {
                loop = (long)index;
                inLoop = t - index * Duration;
            }
        }
        Render(loop, inLoop, LoopType == LoopType.Yoyo && (loop & 1) == 1);
        Invoke(UpdateCallback, "OnUpdate");
        if (IsKilled) return;

        var done = !IsEndless && t >= (double)Duration * loops;
        if (done && !IsComplete)
        {
            IsComplete = true;
            Invoke(CompleteCallback, "OnComplete");
        }
        else if (!done) IsComplete = false;
    }

    /// <summary>Called once, when the delay has passed: value tweens read their start value here.</summary>
    private protected virtual void Begin() { }

    /// <summary>Shows loop <paramref name="loop"/> at <paramref name="inLoop"/> seconds, played backwards on the way back of a yoyo.</summary>
    private protected abstract void Render(long loop, double inLoop, bool backwards);

    private protected virtual void OnKilled() { }

    /// <summary>Progress through one loop, 0 to 1, reversed on the way back.</summary>
    private protected float Progress(double inLoop, bool backwards)
    {
        var progress = Duration > 0 ? (float)(inLoop / Duration) : 1f;
        return backwards ? 1f - progress : progress;
    }

    internal static void Invoke(Action? callback, string name)
    {
        if (callback is null) return;
        try { callback(); }
        catch (Exception e) { Log.Exception(e, $"Tween {name}"); }
    }
}
