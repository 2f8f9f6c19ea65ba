using System.Numerics;

namespace Tilestack.Engine.Rendering;

/// <summary>
/// Reorders a frame's commands so that commands of the same texture (or font) sit together, without
/// changing what is seen: a command moves back to join an earlier run of its texture only when it
/// overlaps nothing drawn in between. Clips are barriers. The work per command is bounded.
/// </summary>
internal sealed class DrawBatcher
{
    /// <summary>How many overlap checks one command may spend looking for an earlier run.</summary>
    private const int ScanBudget = 512;

    private static readonly object QuadKey = new();
    private static readonly object RadialKey = new();
    private static readonly object TextKey = new();
    private static readonly object BoldTextKey = new();
    private static readonly object ClipKey = new();

    private Entry[] _entries = new Entry[256];
    private Run[] _runs = new Run[64];
    private int _runCount;

    private struct Entry
    {
        public DrawCommand Command;
        public Rect Bounds;
        public int Next;
    }

    private struct Run
    {
        public object? Key;
        public object? Texture;
        public int First;
        public int Last;
    }

    public void Batch(RenderList list)
    {
        var count = list.Count;
        if (count < 3) return;
        if (_entries.Length < count) _entries = new Entry[Math.Max(count, _entries.Length * 2)];
        _runCount = 0;
        for (var i = 0; i < count; i++)
        {
            ref var entry = ref _entries[i];
            entry.Command = list[i];
            entry.Next = -1;
            var kind = entry.Command.Kind;
            if (kind is DrawKind.PushClip or DrawKind.PopClip)
            {
                AddRun(ClipKey, null, i);
                continue;
            }
            entry.Bounds = BoundsOf(in entry.Command);
            var key = KeyOf(in entry.Command);
            var target = FindRun(key, entry.Command.Texture, entry.Bounds);
            if (target < 0) AddRun(key, entry.Command.Texture, i);
            else
            {
                ref var run = ref _runs[target];
                _entries[run.Last].Next = i;
                run.Last = i;
            }
        }
        var written = 0;
        for (var r = 0; r < _runCount; r++)
            for (var i = _runs[r].First; i >= 0; i = _entries[i].Next)
                list[written++] = _entries[i].Command;
    }

    private int FindRun(object? key, object? texture, Rect bounds)
    {
        var budget = ScanBudget;
        for (var r = _runCount - 1; r >= 0; r--)
        {
            ref var run = ref _runs[r];
            if (ReferenceEquals(run.Key, ClipKey)) return -1;
            if (ReferenceEquals(run.Key, key) && ReferenceEquals(run.Texture, texture)) return r;
            for (var i = run.First; i >= 0; i = _entries[i].Next)
            {
                if (--budget < 0 || Overlaps(_entries[i].Bounds, bounds)) return -1;
            }
        }
        return -1;
    }

    private void AddRun(object key, object? texture, int index)
    {
        if (_runCount == _runs.Length) Array.Resize(ref _runs, _runs.Length * 2);
        _runs[_runCount++] = new Run { Key = key, Texture = texture, First = index, Last = index };
    }

    private static object KeyOf(in DrawCommand command) => command.Kind switch
    {
        DrawKind.Text => command.Bold ? BoldTextKey : TextKey,
        DrawKind.RadialQuad => RadialKey,
        _ => QuadKey,
    };

    private static bool Overlaps(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    /// <summary>The axis-aligned viewport rectangle a command covers.</summary>
    public static Rect BoundsOf(in DrawCommand command)
    {
        var size = command.Size;
        var origin = command.Origin * size;
        if (command.Rotation == 0f) return new Rect(command.Position.X - origin.X, command.Position.Y - origin.Y, size.X, size.Y);
        var matrix = Matrix3x2.CreateTranslation(-origin) * Matrix3x2.CreateRotation(command.Rotation) * Matrix3x2.CreateTranslation(command.Position);
        // the quad in its own y-down space; Bounds only needs the four corners
        return QuadGeometry.Bounds(new Rect(0, 0, size.X, size.Y), matrix);
    }
}
