namespace Tilestack.Engine.Rendering;

/// <summary>The commands of one frame in drawing order, reused from frame to frame.</summary>
public sealed class RenderList
{
    private DrawCommand[] _commands = new DrawCommand[256];

    public int Count { get; private set; }
    public Color ClearColor { get; set; } = Color.Black;

    public ref DrawCommand this[int index] => ref _commands[index];

    public ref DrawCommand Add()
    {
        if (Count == _commands.Length) Array.Resize(ref _commands, _commands.Length * 2);
        ref var command = ref _commands[Count++];
        command = default;
        return ref command;
    }

    public void Clear() => Count = 0;

    /// <summary>Whether <paramref name="other"/> holds the same commands in the same order over the same clear colour.</summary>
    public bool SameAs(RenderList other)
    {
        if (Count != other.Count || ClearColor != other.ClearColor) return false;
        return _commands.AsSpan(0, Count).SequenceEqual(other._commands.AsSpan(0, Count));
    }

    /// <summary>Makes this list a copy of <paramref name="source"/>.</summary>
    public void CopyFrom(RenderList source)
    {
        if (_commands.Length < source.Count) _commands = new DrawCommand[source._commands.Length];
        source._commands.AsSpan(0, source.Count).CopyTo(_commands);
        Count = source.Count;
        ClearColor = source.ClearColor;
    }

    // the other half of a double buffer for reordering in one copy
    private DrawCommand[] _reordered = Array.Empty<DrawCommand>();

    /// <summary>Puts the commands in a new order: <paramref name="order"/>[k] is the index of the command that goes to k.</summary>
    internal void Reorder(ReadOnlySpan<int> order)
    {
        if (order.Length != Count) throw new ArgumentException($"The order names {order.Length} commands; the list holds {Count}.", nameof(order));
        if (_reordered.Length < _commands.Length) _reordered = new DrawCommand[_commands.Length];
        for (var k = 0; k < order.Length; k++) _reordered[k] = _commands[order[k]];
        (_commands, _reordered) = (_reordered, _commands);
    }
}
