namespace Tilestack.Engine.Tweening;

/// <summary>
/// A tween made of tweens and callbacks placed on one time line. Build it right after making it, before
/// it starts playing: the tweens it takes stop playing on their own and follow its time, loops and
/// target. A sequence is a tween itself: it loops, calls back, completes and is killed as one. Its
/// callbacks are called on the way forward only (not on the way back of a yoyo loop).
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Entry> _entries = new();
    private double _lastPlacedAt;
    private long _loop = -1;
    private double _at;

    /// <summary>A sequence keeps the timing of its parts unless given an ease, which then bends its whole time line.</summary>
    internal Sequence() : base(0f) => Ease = Ease.Linear;

    /// <summary>Adds a tween after everything placed so far.</summary>
    public Sequence Append(Tween tween) => Place(Duration, tween);

    /// <summary>Adds a tween that starts together with the one appended or inserted last.</summary>
    public Sequence Join(Tween tween) => Place(_lastPlacedAt, tween);

    /// <summary>Adds a tween that starts at <paramref name="time"/> seconds into the sequence.</summary>
    public Sequence Insert(float time, Tween tween) => Place(Math.Max(0f, time), tween);

    public Sequence AppendInterval(float seconds)
    {
        EnsureEditable();
        Duration += Math.Max(0f, seconds);
        return this;
    }

    /// <summary>Moves everything placed so far later by <paramref name="seconds"/>.</summary>
    public Sequence PrependInterval(float seconds)
    {
        EnsureEditable();
        seconds = Math.Max(0f, seconds);
        for (var i = 0; i < _entries.Count; i++)
        {
            var entry = _entries[i];
            _entries[i] = entry with { Start = entry.Start + seconds, End = entry.End + seconds };
        }
        _lastPlacedAt += seconds;
        Duration += seconds;
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    public Sequence InsertCallback(float time, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        EnsureEditable();
        time = Math.Max(0f, time);
        _entries.Add(new Entry(time, time, null, callback));
        Duration = Math.Max(Duration, time);
        return this;
    }

    private Sequence Place(double start, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        EnsureEditable();
        if (tween == this || tween.Parent is not null || tween.HasBegun || tween.IsKilled)
            throw new InvalidOperationException("A sequence takes only a fresh tween that is not in another sequence.");
        tween.Parent = this;
        if (tween.IsEndless) tween.Loops = 1;
        var end = start + tween.FullDuration;
        _entries.Add(new Entry(start, end, tween, null));
        _lastPlacedAt = start;
        Duration = (float)Math.Max(Duration, end);
        return this;
    }

    private void EnsureEditable()
    {
        if (HasBegun || IsKilled) throw new InvalidOperationException("A sequence cannot change once it has started.");
    }

    private protected override void Render(long loop, double inLoop, bool backwards)
    {
        if (loop != _loop)
        {
            if (_loop >= 0)
            {
                var wasBackwards = LoopType == LoopType.Yoyo && (_loop & 1) == 1;
                PlayTo(wasBackwards ? 0 : Duration, !wasBackwards); // finish the loop that was playing
                if (LoopType == LoopType.Restart) Rewind();
            }
            _loop = loop;
            _at = backwards ? Duration : -1; // a callback at 0 is called at the start of a forward loop
        }
        if (Ease != Ease.Linear && Duration > 0)
            inLoop = Math.Clamp(Duration * (double)Easing.Evaluate(Ease, (float)(inLoop / Duration)), 0, Duration);
        PlayTo(backwards ? Duration - inLoop : inLoop, !backwards);
    }

    /// <summary>
    /// Plays on to <paramref name="to"/>. Going forward, it stops at every callback passed on the way, in
    /// time order, so a callback sees the parts before it finished and the parts after it not yet begun.
    /// </summary>
    private void PlayTo(double to, bool forward)
    {
        while (forward)
        {
            var next = double.MaxValue;
            for (var i = 0; i < _entries.Count; i++)
            {
                var start = _entries[i].Start;
                if (_entries[i].Callback is not null && start > _at && start <= to && start < next) next = start;
            }
            if (next == double.MaxValue) break;
            ShowTweensAt(next);
            for (var i = 0; i < _entries.Count; i++)
            {
                if (_entries[i].Callback is { } callback && _entries[i].Start == next) Invoke(callback, "sequence callback");
                if (IsKilled) return;
            }
            _at = next;
        }
        ShowTweensAt(to);
        _at = to;
    }

    /// <summary>
    /// Shows every part at <paramref name="at"/>: first the ones whose time span does not hold it (held
    /// at their end, or their start once begun), then the ones that do, so that of two parts on one value
    /// the one playing now decides.
    /// </summary>
    private void ShowTweensAt(double at)
    {
        for (var pass = 0; pass < 2; pass++)
        {
            for (var i = 0; i < _entries.Count; i++)
            {
                var (start, end, tween, _) = _entries[i];
                if (tween is null || tween.IsKilled || !tween.TargetIsAlive) continue;
                var holds = at >= start && at <= end;
                if (holds != (pass == 1) || (at < start && !tween.HasBegun)) continue;
                tween.Goto(Math.Clamp(at - start, 0, end - start));
            }
        }
    }

    /// <summary>Puts the tweens back to their start, last placed first, for the next loop.</summary>
    private void Rewind()
    {
        for (var i = _entries.Count - 1; i >= 0; i--)
            if (_entries[i].Tween is { IsKilled: false, HasBegun: true } tween && tween.TargetIsAlive) tween.Goto(0);
    }

    private protected override void OnKilled()
    {
        for (var i = 0; i < _entries.Count; i++) _entries[i].Tween?.Kill();
    }

    private readonly record struct Entry(double Start, double End, Tween? Tween, Action? Callback);
}
