namespace LevelBuilder.Scripts;

/// <summary>Undoes a deletion: puts the tile back, as a new tile, at its cell and layer with its face.</summary>
public sealed class AddTileCommand(TileData tileData, BuilderField builderField) : BuilderFieldCommand
{
    public override void Execute() => builderField.AddTile(tileData, silent: true);
}
