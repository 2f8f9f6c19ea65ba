using System.Globalization;
using System.Text;

namespace LevelSystem;

/// <summary>
/// The text form of a level grid: one "column,row,layer,face;" record per non-empty cell, column
/// outermost and layer innermost.
/// </summary>
public static class LevelDataUtils
{
    /// <summary>The cell text of the first <paramref name="x"/> columns, <paramref name="y"/> rows and <paramref name="z"/> layers.</summary>
    /// <exception cref="IndexOutOfRangeException">An extent is larger than the grid.</exception>
    public static string ConvertMatrixToString(int[,,] matrixData, int x, int y, int z)
    {
        ArgumentNullException.ThrowIfNull(matrixData);
        var text = new StringBuilder();
        for (var i = 0; i < x; i++)
        for (var j = 0; j < y; j++)
        for (var k = 0; k < z; k++)
        {
            var value = matrixData[i, j, k];
            if (value == 0) continue;
            text.Append(CultureInfo.InvariantCulture, $"{i},{j},{k},{value};");
        }
        return text.ToString();
    }

    /// <summary>
    /// A new grid of the given extents filled from a cell text. Pieces that are not four numbers (the
    /// empty tail after the last ";" among them) are skipped; a later record for a cell wins.
    /// </summary>
    /// <exception cref="ArgumentNullException">The text is missing.</exception>
    /// <exception cref="FormatException">A record part is not an integer.</exception>
    /// <exception cref="IndexOutOfRangeException">A record lies outside the grid.</exception>
    public static int[,,] CovertLevelDataToMatrix(string levelData, int x, int y, int z)
    {
        ArgumentNullException.ThrowIfNull(levelData);
        var grid = new int[x, y, z];
        Span<int> values = stackalloc int[4];
        foreach (var pieceRange in levelData.AsSpan().Split(';'))
        {
            var piece = levelData.AsSpan()[pieceRange];
            if (piece.Count(',') != 3) continue;
            var part = 0;
            foreach (var partRange in piece.Split(',')) values[part++] = ParseInt(piece[partRange]);
            grid[values[0], values[1], values[2]] = values[3];
        }
        return grid;
    }

    internal static int ParseInt(ReadOnlySpan<char> text) => int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);
}
