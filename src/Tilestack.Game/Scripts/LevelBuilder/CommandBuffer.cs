using Tilestack.Engine;

namespace LevelBuilder.Scripts;

/// <summary>
/// The builder's undo history, newest step on top, fed by the tiles made and deleted. Undoing records nothing,
/// so there is no redo. A reset and a load start a fresh history.
/// </summary>
public sealed class CommandBuffer : Component
{
    private readonly Stack<BuilderFieldCommand> _commands = new(10);
    private BuilderField _builderField = null!;
    private TileGenerator _tileGenerator = null!;

    public void Construct(BuilderField builderField, TileGenerator tileGenerator)
    {
        (_builderField, _tileGenerator) = (builderField, tileGenerator);
        SubscribeOnGeneratorEvents();
        _builderField.Clearing += Clear;
    }

    private void SubscribeOnGeneratorEvents()
    {
        _tileGenerator.OnTileCreated += AddDeleteTileCommand;
        _tileGenerator.OnTileDeleted += AddCreateTileCommand;
    }

    protected override void OnDestroy()
    {
        _tileGenerator.OnTileCreated -= AddDeleteTileCommand;
        _tileGenerator.OnTileDeleted -= AddCreateTileCommand;
        _builderField.Clearing -= Clear;
    }

    /// <summary>A tile was made: undoing deletes it.</summary>
    public void AddDeleteTileCommand(Tile tile) => _commands.Push(new RemoveTileCommand(tile));

    /// <summary>A tile was deleted: undoing puts it back.</summary>
    public void AddCreateTileCommand(TileData tileData) => _commands.Push(new AddTileCommand(tileData, _builderField));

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
