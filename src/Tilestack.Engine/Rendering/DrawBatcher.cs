using System.Numerics;

namespace Tilestack.Engine.Rendering;

/// <summary>
/// Reorders a frame's commands so that commands of the same texture (or font) sit together, without
/// changing what is seen: a command moves back to join the latest run of its texture only when it
/// overlaps nothing drawn after that run. Clips are barriers. A coarse grid over the frame finds the
/// commands a new one could overlap, so the work per command stays small however long the list is.
/// </summary>
internal sealed class DrawBatcher
{
    private const int GridSize = 32;
    /// <summary>Commands covering more cells than this (backgrounds, covers) are kept in one list checked against all.</summary>
    private const int LargeCells = GridSize * GridSize / 8;

    private static readonly object QuadKey = new();
    private static readonly object RadialKey = new();
    private static readonly object TextKey = new();
    private static readonly object BoldTextKey = new();
    private static readonly object ClipKey = new();

    private readonly Dictionary<(object Key, object? Texture), int> _latestRun = new();
    private readonly List<int>[] _cells = new List<int>[GridSize * GridSize];
    private readonly List<int> _large = new();
    private Entry[] _entries = new Entry[256];
    private Run[] _runs = new Run[64];
    private int _runCount;
    private Vector2 _gridOrigin;
    private Vector2 _cellSize;

    private struct Entry
    {
        public DrawCommand Command;
        public Rect Bounds;
        public int Next;
        public int Run;
    }

    private struct Run
    {
        public object? Key;
        public object? Texture;
        public int First;
        public int Last;
    }

    public DrawBatcher()
    {
        for (var i = 0; i < _cells.Length; i++) _cells[i] = new List<int>();
    }

    public void Batch(RenderList list)
    {
        var count = list.Count;
        if (count < 3) return;
        if (_entries.Length < count) _entries = new Entry[Math.Max(count, _entries.Length * 2)];
        Prepare(list, count);
        for (var i = 0; i < count; i++)
        {
            ref var entry = ref _entries[i];
            if (entry.Command.Kind is DrawKind.PushClip or DrawKind.PopClip)
            {
                // nothing joins a run across a clip change
                _latestRun.Clear();
                entry.Run = AddRun(ClipKey, null, i);
                continue;
            }
            var key = KeyOf(in entry.Command);
            var texture = (object?)entry.Command.Texture;
            if (_latestRun.TryGetValue((key, texture), out var run) && !OverlapsAfter(run, entry.Bounds))
            {
                ref var target = ref _runs[run];
                _entries[target.Last].Next = i;
                target.Last = i;
                entry.Run = run;
            }
            else
            {
                entry.Run = AddRun(key, texture, i);
                _latestRun[(key, texture)] = entry.Run;
            }
            Insert(i, entry.Bounds);
        }
        var written = 0;
        for (var r = 0; r < _runCount; r++)
            for (var i = _runs[r].First; i >= 0; i = _entries[i].Next)
                list[written++] = _entries[i].Command;
    }

    /// <summary>Copies the commands in, measures them and spreads the grid over all of them.</summary>
    private void Prepare(RenderList list, int count)
    {
        _runCount = 0;
        _latestRun.Clear();
        _large.Clear();
        foreach (var cell in _cells) cell.Clear();
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < count; i++)
        {
            ref var entry = ref _entries[i];
            entry.Command = list[i];
            entry.Next = -1;
            if (entry.Command.Kind is DrawKind.PushClip or DrawKind.PopClip) continue;
            entry.Bounds = BoundsOf(in entry.Command);
            min = Vector2.Min(min, new Vector2(entry.Bounds.X, entry.Bounds.Y));
            max = Vector2.Max(max, new Vector2(entry.Bounds.XMax, entry.Bounds.YMax));
        }
        if (min.X > max.X) { min = Vector2.Zero; max = Vector2.One; }
        _gridOrigin = min;
        _cellSize = Vector2.Max((max - min) / GridSize, new Vector2(1f));
    }

    private (int X0, int Y0, int X1, int Y1) CellsOf(Rect bounds)
    {
        static int Clamp(float v) => Math.Clamp((int)v, 0, GridSize - 1);
        return (Clamp((bounds.X - _gridOrigin.X) / _cellSize.X), Clamp((bounds.Y - _gridOrigin.Y) / _cellSize.Y),
                Clamp((bounds.XMax - _gridOrigin.X) / _cellSize.X), Clamp((bounds.YMax - _gridOrigin.Y) / _cellSize.Y));
    }

    private void Insert(int index, Rect bounds)
    {
        var (x0, y0, x1, y1) = CellsOf(bounds);
        if ((x1 - x0 + 1) * (y1 - y0 + 1) > LargeCells)
        {
            _large.Add(index);
            return;
        }
        for (var y = y0; y <= y1; y++)
            for (var x = x0; x <= x1; x++)
                _cells[y * GridSize + x].Add(index);
    }

    /// <summary>Whether anything placed in a run after <paramref name="run"/> overlaps <paramref name="bounds"/>.</summary>
    private bool OverlapsAfter(int run, Rect bounds)
    {
        foreach (var i in _large)
            if (_entries[i].Run > run && Overlaps(_entries[i].Bounds, bounds)) return true;
        var (x0, y0, x1, y1) = CellsOf(bounds);
        for (var y = y0; y <= y1; y++)
            for (var x = x0; x <= x1; x++)
                foreach (var i in _cells[y * GridSize + x])
                    if (_entries[i].Run > run && Overlaps(_entries[i].Bounds, bounds)) return true;
        return false;
    }

    private int AddRun(object key, object? texture, int index)
    {
        if (_runCount == _runs.Length) Array.Resize(ref _runs, _runs.Length * 2);
        _runs[_runCount] = new Run { Key = key, Texture = texture, First = index, Last = index };
        return _runCount++;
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
