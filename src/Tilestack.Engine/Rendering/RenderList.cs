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
}
