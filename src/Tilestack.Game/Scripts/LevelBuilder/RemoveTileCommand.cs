namespace LevelBuilder.Scripts;

/// <summary>Undoes a creation: deletes the tile if it still exists.</summary>
public sealed class RemoveTileCommand(BuilderTile tile, BuilderField builderField) : BuilderFieldCommand
{
    public override void Execute() => builderField.ForceDelete(tile, silent: true);
}
