/*
 * Pins down the text form of a level grid, in which each non-zero cell is one "x,y,z,value;"
 * record. Empty cells are not written, so the text alone does not tell the grid's size and both
 * directions take the extents as arguments. Decoding skips a piece with the wrong number of parts,
 * but throws for a part that is no integer or a cell outside the grid.
 */
using LevelSystem;

namespace LevelSystem.Tests;

public class LevelDataUtilsTests
{
    [Fact]
    public void EmptyGridEncodesToEmptyTextAndBack()
    {
        Assert.Equal("", LevelDataUtils.ConvertMatrixToString(new int[3, 2, 2], 3, 2, 2));
        var grid = LevelDataUtils.CovertLevelDataToMatrix("", 3, 2, 2);
        Assert.Equal((3, 2, 2), (grid.GetLength(0), grid.GetLength(1), grid.GetLength(2)));
        Assert.All(grid.Cast<int>(), cell => Assert.Equal(0, cell));
    }

    [Fact]
    public void OneTileEncodesExactly()
    {
        var grid = new int[5, 6, 2];
        grid[2, 4, 1] = 7;
        Assert.Equal("2,4,1,7;", LevelDataUtils.ConvertMatrixToString(grid, 5, 6, 2));
    }

    [Fact]
    public void EncodingIsColumnMajorWithLayerInnermost()
    {
        // The cells are set out of order on purpose: x is the outermost loop and z the innermost,
        // so (0,0,1) comes before (0,1,0), and that before (0,1,1). The -4 shows that any non-zero
        // value is written, not just positive ones.
        var grid = new int[3, 2, 2];
        grid[2, 0, 0] = 1;
        grid[0, 1, 1] = 2;
        grid[0, 1, 0] = 3;
        grid[0, 0, 1] = -4;
        Assert.Equal("0,0,1,-4;0,1,0,3;0,1,1,2;2,0,0,1;", LevelDataUtils.ConvertMatrixToString(grid, 3, 2, 2));
    }

    [Theory]
    [InlineData("3,0,0,1;1,0,0,2;", "1,0,0,2;3,0,0,1;")]   // records come back in column-major order
    [InlineData("1,1,0,4;1,1,0,9;", "1,1,0,9;")]           // a later record for a cell wins
    [InlineData("1,1,0;2,2,0,3;", "2,2,0,3;")]             // a three-part piece is skipped
    [InlineData("1,1,0,1,5;2,2,0,3", "2,2,0,3;")]          // a five-part piece is skipped; no closing ";" needed
    [InlineData(" 1, +2 ,0,6;", "1,2,0,6;")]               // white space and a leading sign are accepted
    [InlineData("2,2,0,3;2,2,0,0;", "")]                   // a zero record empties the cell
    public void DecodingThenEncoding(string text, string expected)
    {
        // Encoding again makes the result visible as text: one record for each cell left non-zero,
        // in the fixed order.
        var grid = LevelDataUtils.CovertLevelDataToMatrix(text, 5, 4, 2);
        Assert.Equal(expected, LevelDataUtils.ConvertMatrixToString(grid, 5, 4, 2));
    }

    /// <summary>
    /// The grid is 5 x 4 x 2, so the first three rows go one past the last index in x, y and z; the
    /// fourth goes below zero.
    /// </summary>
    [Theory]
    [InlineData("5,0,0,1;")]
    [InlineData("0,4,0,1;")]
    [InlineData("0,0,2,1;")]
    [InlineData("-1,0,0,1;")]
    public void RecordOutsideTheGridIsAnIndexError(string text) =>
        Assert.Throws<IndexOutOfRangeException>(() => LevelDataUtils.CovertLevelDataToMatrix(text, 5, 4, 2));

    /// <summary>
    /// An empty part still counts: "0,,0,1" has four parts, so it is parsed and fails, where a
    /// three-part piece would be skipped.
    /// </summary>
    [Theory]
    [InlineData("a,0,0,1;")]
    [InlineData("0,0,0,1.5;")]
    [InlineData("0,,0,1;")]
    public void PartThatIsNoIntegerIsAFormatError(string text) =>
        Assert.Throws<FormatException>(() => LevelDataUtils.CovertLevelDataToMatrix(text, 5, 4, 2));

    [Fact]
    public void MissingTextIsANullError() =>
        Assert.Throws<ArgumentNullException>(() => LevelDataUtils.CovertLevelDataToMatrix(null!, 1, 1, 1));

    /// <summary>
    /// The extents are not cut down to the grid: reading x = 2 in a grid two cells wide throws,
    /// even though no tile is set.
    /// </summary>
    [Fact]
    public void EncodingWithExtentsLargerThanTheGridIsAnIndexError() =>
        Assert.Throws<IndexOutOfRangeException>(() => LevelDataUtils.ConvertMatrixToString(new int[2, 2, 1], 3, 2, 1));

    [Fact]
    public void EncodingOnlyCoversTheGivenExtents()
    {
        // The tile at (3,3,1) lies outside the 2 x 2 x 1 extents and is left out without an error.
        var grid = new int[4, 4, 2];
        grid[3, 3, 1] = 5;
        grid[0, 0, 0] = 1;
        Assert.Equal("0,0,0,1;", LevelDataUtils.ConvertMatrixToString(grid, 2, 2, 1));
    }
}
