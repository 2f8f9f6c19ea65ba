namespace LevelSystem.Backend;

/// <summary>
/// The largest level a backend row may describe: fewer than 100 columns and rows, at most 6 layers.
/// A row's size is checked before any grid is made for it, so a broken or hostile row cannot make
/// the builder allocate without bound.
/// </summary>
public static class LevelSizeBounds
{
    public const int MaxColumns = 99;
    public const int MaxRows = 99;
    public const int MaxLayers = 6;

    /// <exception cref="InvalidDataException">An extent is below 1 or above its bound.</exception>
    public static GridSize Check(GridSize size, string levelName) =>
        size is { x: >= 1 and <= MaxColumns, y: >= 1 and <= MaxRows, z: >= 1 and <= MaxLayers }
            ? size
            : throw new InvalidDataException(
                $"The level '{levelName}' has the size {size}; a level has 1 to {MaxColumns} columns, 1 to {MaxRows} rows and 1 to {MaxLayers} layers.");
}
