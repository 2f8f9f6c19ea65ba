namespace LevelBuilder.Scripts;

/// <summary>Undoes a creation: deletes the tile if it still exists.</summary>
public sealed class RemoveTileCommand(Tile tile) : BuilderFieldCommand
{
    public override void Execute() => tile.ForceDelete(silent: true);
}
