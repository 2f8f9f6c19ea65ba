/*
 * Checks how level records turn size and cell texts into a grid, which errors bad texts raise, and
 * the exact JSON they are written as and read from. A cell is written as "x,y,z,value;".
 * LevelDataSimple keeps its size as text, LevelData as a GridSize, and SerializedLevelData is the
 * form used for the backend. No request is sent.
 */
using System.Text.Json;
using LevelSystem;
using LevelSystem.Backend;

namespace LevelSystem.Tests;

public class LevelRecordsTests
{
    [Fact]
    public void SimpleRecordTakesItsExtentsFromTheSizeText()
    {
        // The cell 9,7,2 is the last one of a 10 by 8 by 3 grid, as indexes start at 0; its value
        // is 3.
        var level = new LevelDataSimple("9,7,2,3;", "10,8,3");
        Assert.Equal((10, 8, 3), (level.x, level.y, level.z));
        Assert.Equal((10, 8, 3), (level.MatrixData.GetLength(0), level.MatrixData.GetLength(1), level.MatrixData.GetLength(2)));
        Assert.Equal(3, level.MatrixData[9, 7, 2]);
    }

    /// <summary>
    /// The cell text is empty, so only the size can cause the error.
    /// </summary>
    [Theory]
    [InlineData("10,8")]
    [InlineData("7")]
    public void SizeTextWithFewerThanThreePartsIsAnIndexError(string size) =>
        Assert.Throws<IndexOutOfRangeException>(() => new LevelDataSimple("", size));

    [Fact]
    public void SizeTextIgnoresFurtherParts() => Assert.Equal(2, new LevelDataSimple("", "2,2,2,9").z);

    /// <summary>
    /// One argument is null at a time, so each has to be checked by itself.
    /// </summary>
    [Theory]
    [InlineData(null, "1,1,1")]
    [InlineData("", null)]
    public void MissingTextIsANullError(string? data, string? size) =>
        Assert.Throws<ArgumentNullException>(() => new LevelDataSimple(data!, size!));

    [Fact]
    public void SimpleRecordJsonHasTheMembersInOrder()
    {
        var level = new LevelDataSimple("0,0,0,1;2,0,0,1;", "4,2,1");
        // The text is compared whole, so the order of the members counts, with the extents first.
        Assert.Equal("""{"x":4,"y":2,"z":1,"Data":"0,0,0,1;2,0,0,1;","LevelSize":"4,2,1"}""", FixtureJson.Serialize(level));
    }

    [Fact]
    public void SimpleRecordReadsWithoutExtentsAndIgnoresUnknownMembers()
    {
        // The JSON has no x, y or z, so the extents must come from the size text.
        var level = (LevelDataSimple)LevelDataSerializer.Deserialize("""{"Data":"1,1,0,2;","LevelSize":"3,3,1","Extra":5}""");
        Assert.Equal((3, 3, 1), (level.x, level.y, level.z));
        Assert.Equal(2, level.MatrixData[1, 1, 0]);
    }

    [Fact]
    public void ExplicitExtentsAreStoredButTheGridKeepsTheSizeText()
    {
        // The extents and the grid can disagree: x stays 9 while the grid is 3 wide. Code that
        // walks the grid should take its bounds from the array.
        var level = (LevelDataSimple)LevelDataSerializer.Deserialize("""{"x":9,"Data":"","LevelSize":"3,3,1"}""");
        Assert.Equal(9, level.x);
        Assert.Equal(3, level.MatrixData.GetLength(0));
    }

    [Fact]
    public void LevelDataFromJsonDecodesItsGridOnceAndKeepsIt()
    {
        var level = FixtureJson.Deserialize<LevelData>("""{"Data":"2,0,1,5;","LevelSize":{"x":4,"y":2,"z":2},"LevelName":"Arch"}""");
        var grid = level.MatrixData;
        Assert.Equal(5, grid[2, 0, 1]);
        // Later reads return the same array, so a change made to a cell is still there at the next
        // read.
        Assert.Same(grid, level.MatrixData);
        Assert.Equal("Arch", level.LevelName);
    }

    [Fact]
    public void SerializedFormIsWrittenAfreshFromTheGrid()
    {
        var grid = new int[4, 2, 1];
        grid[0, 0, 0] = 3;
        // Data is set to a wrong text on purpose. The serialized form must ignore it and build the
        // text from the grid, where the one filled cell gives "0,0,0,3;" and cells holding 0 are
        // left out.
        var level = new LevelData(grid, new GridSize(4, 2, 1), "Pair") { Data = "stale" };

        var json = JsonSerializer.Serialize(new SerializedLevelData(level), BackendJsonContext.Default.SerializedLevelData);

        Assert.Equal("""{"Data":"0,0,0,3;","LevelSize":{"x":4,"y":2,"z":1},"LevelName":"Pair"}""", json);
        var back = JsonSerializer.Deserialize(json, BackendJsonContext.Default.SerializedLevelData)!;
        Assert.Equal(("0,0,0,3;", new GridSize(4, 2, 1), "Pair"), (back.Data, back.LevelSize, back.LevelName));
    }

    [Fact]
    public void LevelDataJsonCarriesTheThreeMembers()
    {
        var level = new LevelData("1,1,0,1;", new GridSize(2, 2, 1), "One");
        // The grid itself must not appear in the JSON; the cell text stands for it.
        Assert.Equal("""{"Data":"1,1,0,1;","LevelSize":{"x":2,"y":2,"z":1},"LevelName":"One"}""", FixtureJson.Serialize(level));
    }
}
