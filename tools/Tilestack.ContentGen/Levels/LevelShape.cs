using LevelSystem;

namespace Tilestack.ContentGen.Levels;

/// <summary>The places a level's tiles occupy, whatever their faces: two levels with the same shape look alike on the board.</summary>
public sealed class LevelShape : IEquatable<LevelShape>
{
    private readonly string _key;

    public LevelShape(int[,,] cells)
    {
        var tiles = new List<GridCell>();
        for (var x = 0; x < cells.GetLength(0); x++)
        for (var y = 0; y < cells.GetLength(1); y++)
        for (var z = 0; z < cells.GetLength(2); z++)
            if (cells[x, y, z] != 0) tiles.Add(new GridCell(x, y, z));
        _key = string.Join(";", tiles.Select(t => $"{t.X},{t.Y},{t.Z}"));
        Bottom = string.Join(";", tiles.Where(t => t.Z == 0).Select(t => $"{t.X},{t.Y}"));
    }

    /// <summary>The outline of the bottom layer as text, for counting distinct outlines.</summary>
    public string Bottom { get; }

    public bool Equals(LevelShape? other) => other is not null && other._key == _key;

    public override bool Equals(object? obj) => Equals(obj as LevelShape);

    public override int GetHashCode() => _key.GetHashCode(StringComparison.Ordinal);

    public override string ToString() => _key;
}
