using System.Numerics;
using System.Runtime.CompilerServices;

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

    private readonly Dictionary<RunKey, int> _latestRun = new();
    // each cell is a chain of placed commands through _placed; -1 ends it
    private readonly int[] _cellHead = new int[GridSize * GridSize];
    private Placed[] _placed = new Placed[1024];
    private int _placedCount;
    private Placed[] _large = new Placed[16];
    private int _largeCount;
    private Extent[] _extents = new Extent[256];
    private int[] _next = new int[256];
    private int[] _order = new int[256];
    private Run[] _runs = new Run[64];
    private int _runCount;
    private Vector2 _gridOrigin;
    private Vector2 _inverseCell;

    /// <summary>A command's bounds as corners, with the run it went into: all an overlap test reads.</summary>
    private struct Placed
    {
        public Extent Extent;
        public int Run;
        public int Next;
    }

    private struct Extent
    {
        public float X0, Y0, X1, Y1;

        public readonly bool Overlaps(in Extent other) => X0 < other.X1 && other.X0 < X1 && Y0 < other.Y1 && other.Y0 < Y1;
    }

    private struct Run
    {
        public int First;
        public int Last;
    }

    /// <summary>What commands must share to join one run, compared by reference.</summary>
    private readonly struct RunKey(object kind, object? texture) : IEquatable<RunKey>
    {
        private readonly object _kind = kind;
        private readonly object? _texture = texture;

        public bool Equals(RunKey other) => ReferenceEquals(_kind, other._kind) && ReferenceEquals(_texture, other._texture);

        public override bool Equals(object? obj) => obj is RunKey other && Equals(other);

        public override int GetHashCode() => RuntimeHelpers.GetHashCode(_kind) * 31 + (_texture is null ? 0 : RuntimeHelpers.GetHashCode(_texture));
    }

    public void Batch(RenderList list)
    {
        var count = list.Count;
        if (count < 3) return;
        Prepare(list, count);
        // the run the previous command went to, and its key: a command of the same key goes to the same run without a look-up
        var lastKey = default(RunKey);
        var lastRun = -1;
        for (var i = 0; i < count; i++)
        {
            ref var command = ref list[i];
            if (command.Kind is DrawKind.PushClip or DrawKind.PopClip)
            {
                // nothing joins a run across a clip change
                _latestRun.Clear();
                AddRun(i);
                lastRun = -1;
                continue;
            }
            var key = new RunKey(KeyOf(in command), command.Texture);
            var found = lastRun >= 0 && key.Equals(lastKey) ? lastRun : _latestRun.GetValueOrDefault(key, -1);
            int run;
            if (found >= 0 && !OverlapsAfter(found, in _extents[i]))
            {
                run = found;
                ref var target = ref _runs[run];
                _next[target.Last] = i;
                target.Last = i;
            }
            else
            {
                run = AddRun(i);
                _latestRun[key] = run;
            }
            lastKey = key;
            lastRun = run;
            Insert(i, run);
        }
        var written = 0;
        var moved = false;
        for (var r = 0; r < _runCount; r++)
            for (var i = _runs[r].First; i >= 0; i = _next[i])
            {
                moved |= i != written;
                _order[written++] = i;
            }
        if (moved) list.Reorder(_order.AsSpan(0, count));
    }

    /// <summary>Measures the commands and spreads the grid over all of them.</summary>
    private void Prepare(RenderList list, int count)
    {
        if (_extents.Length < count)
        {
            var size = Math.Max(count, _extents.Length * 2);
            _extents = new Extent[size];
            _next = new int[size];
            _order = new int[size];
        }
        _runCount = 0;
        _placedCount = 0;
        _largeCount = 0;
        _latestRun.Clear();
        Array.Fill(_cellHead, -1);
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        for (var i = 0; i < count; i++)
        {
            ref var command = ref list[i];
            _next[i] = -1;
            if (command.Kind is DrawKind.PushClip or DrawKind.PopClip) continue;
            var bounds = BoundsOf(in command);
            ref var extent = ref _extents[i];
            extent = new Extent { X0 = bounds.X, Y0 = bounds.Y, X1 = bounds.XMax, Y1 = bounds.YMax };
            minX = MathF.Min(minX, extent.X0);
            minY = MathF.Min(minY, extent.Y0);
            maxX = MathF.Max(maxX, extent.X1);
            maxY = MathF.Max(maxY, extent.Y1);
        }
        if (minX > maxX) { minX = minY = 0; maxX = maxY = 1; }
        _gridOrigin = new Vector2(minX, minY);
        _inverseCell = Vector2.One / Vector2.Max(new Vector2(maxX - minX, maxY - minY) / GridSize, new Vector2(1f));
    }

    private (int X0, int Y0, int X1, int Y1) CellsOf(in Extent extent)
    {
        static int Clamp(float v) => Math.Clamp((int)v, 0, GridSize - 1);
        return (Clamp((extent.X0 - _gridOrigin.X) * _inverseCell.X), Clamp((extent.Y0 - _gridOrigin.Y) * _inverseCell.Y),
                Clamp((extent.X1 - _gridOrigin.X) * _inverseCell.X), Clamp((extent.Y1 - _gridOrigin.Y) * _inverseCell.Y));
    }

    private void Insert(int index, int run)
    {
        ref readonly var extent = ref _extents[index];
        var (x0, y0, x1, y1) = CellsOf(in extent);
        var placed = new Placed { Extent = extent, Run = run, Next = -1 };
        if ((x1 - x0 + 1) * (y1 - y0 + 1) > LargeCells)
        {
            if (_largeCount == _large.Length) Array.Resize(ref _large, _large.Length * 2);
            _large[_largeCount++] = placed;
            return;
        }
        var cells = (x1 - x0 + 1) * (y1 - y0 + 1);
        if (_placedCount + cells > _placed.Length) Array.Resize(ref _placed, Math.Max(_placed.Length * 2, _placedCount + cells));
        for (var y = y0; y <= y1; y++)
            for (var x = x0; x <= x1; x++)
            {
                ref var head = ref _cellHead[y * GridSize + x];
                placed.Next = head;
                head = _placedCount;
                _placed[_placedCount++] = placed;
            }
    }

    /// <summary>Whether anything placed in a run after <paramref name="run"/> overlaps <paramref name="extent"/>.</summary>
    private bool OverlapsAfter(int run, in Extent extent)
    {
        // nothing comes after the newest run
        if (run == _runCount - 1) return false;
        for (var i = 0; i < _largeCount; i++)
            if (_large[i].Run > run && _large[i].Extent.Overlaps(in extent)) return true;
        var (x0, y0, x1, y1) = CellsOf(in extent);
        for (var y = y0; y <= y1; y++)
            for (var x = x0; x <= x1; x++)
                for (var p = _cellHead[y * GridSize + x]; p >= 0; p = _placed[p].Next)
                {
                    ref readonly var placed = ref _placed[p];
                    if (placed.Run > run && placed.Extent.Overlaps(in extent)) return true;
                }
        return false;
    }

    private int AddRun(int index)
    {
        if (_runCount == _runs.Length) Array.Resize(ref _runs, _runs.Length * 2);
        _runs[_runCount] = new Run { First = index, Last = index };
        return _runCount++;
    }

    private static object KeyOf(in DrawCommand command) => command.Kind switch
    {
        DrawKind.Text => command.Bold ? BoldTextKey : TextKey,
        DrawKind.RadialQuad => RadialKey,
        _ => QuadKey,
    };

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
