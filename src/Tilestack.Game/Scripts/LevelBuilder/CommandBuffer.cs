namespace LevelBuilder.Scripts;

/// <summary>
/// The builder's undo history, newest step on top, fed by the tiles made and deleted. Undoing records nothing,
/// so there is no redo. A reset and a load start a fresh history.
/// </summary>
public sealed class CommandBuffer
{
    private readonly Stack<BuilderFieldCommand> _commands = new(10);
    public CommandBuffer(BuilderField builderField)
    {
        builderField.TileGenerator.OnTileCreated += tile => _commands.Push(new RemoveTileCommand(tile, builderField));
        builderField.TileGenerator.OnTileDeleted += data => _commands.Push(new AddTileCommand(data, builderField));
        builderField.Clearing += Clear;
    }

    public int Count => _commands.Count;

    /// <summary>Undoes the newest step; false when the history is empty.</summary>
    public bool Undo()
    {
        if (!_commands.TryPop(out var command)) return false;
        command.Execute();
        return true;
    }

    public void Clear() => _commands.Clear();
}
