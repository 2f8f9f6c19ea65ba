/*
 * Checks how the JSON text of a level pack becomes level records and how a failure is reported.
 * Whatever goes wrong is wrapped in a LevelPackException that carries the pack name, with the
 * original error inside where a record failed. The record index is set only when one record can be
 * blamed; text that is no array leaves it null.
 */
using LevelSystem;

namespace LevelSystem.Tests;

public class LevelDataSerializerTests
{
    [Fact]
    public void PackReadsInArrayOrder()
    {
        // Each grid holds one tile, so its largest cell is that tile's face, and the faces 1, 2
        // show the order.
        var levels = LevelDataSerializer.DeserializeList("""[{"Data":"0,0,0,1;","LevelSize":"2,2,1"},{"Data":"1,1,0,2;","LevelSize":"2,2,1"}]""");
        Assert.Equal([1, 2], levels.Select(level => level.MatrixData.Cast<int>().Max()));
    }

    /// <summary>
    /// The index counts from 0 and names the failing record, so good records before it push it up:
    /// in the third row two empty grids decode and the third record lacks Data, giving 2. In the
    /// first row x = 5 falls outside a 1 x 1 x 1 grid.
    /// </summary>
    [Theory]
    [InlineData("""[{"Data":"","LevelSize":"1,1,1"},{"Data":"5,0,0,1;","LevelSize":"1,1,1"}]""", 1, typeof(IndexOutOfRangeException))]
    [InlineData("""[{"Data":"x,0,0,1;","LevelSize":"1,1,1"}]""", 0, typeof(FormatException))]
    [InlineData("""[{"Data":"","LevelSize":"1,1,1"},{"Data":"","LevelSize":"1,1,1"},{"LevelSize":"1,1,1"}]""", 2, typeof(ArgumentNullException))]
    [InlineData("""[{"Data":"","LevelSize":"1,1,1"},7]""", 1, typeof(System.Text.Json.JsonException))]
    [InlineData("""[{"Data":5,"LevelSize":"1,1,1"}]""", 0, typeof(System.Text.Json.JsonException))]
    [InlineData("""[{"Data":"","LevelSize":"1,1,1","x":"wide"}]""", 0, typeof(System.Text.Json.JsonException))]
    [InlineData("""[{"Data":null,"LevelSize":"1,1,1"}]""", 0, typeof(ArgumentNullException))]
    public void RecordThatDoesNotDecodeNamesThePackAndItsIndex(string text, int index, Type cause)
    {
        var error = Assert.Throws<LevelPackException>(() => LevelDataSerializer.DeserializeList(text, "Levels/Easy"));
        Assert.Equal("Levels/Easy", error.Pack);
        Assert.Equal(index, error.RecordIndex);
        // IsType asks for exactly this type; a derived exception would not pass.
        Assert.IsType(cause, error.InnerException);
        Assert.Contains("Levels/Easy", error.Message);
        Assert.Contains($"record {index}", error.Message);
    }

    [Theory]
    [InlineData("{}")]
    [InlineData("[")]
    [InlineData("null")]
    public void TextThatIsNoArrayNamesThePack(string text)
    {
        var error = Assert.Throws<LevelPackException>(() => LevelDataSerializer.GetLevelDataSimple(text, "Levels/Hard"));
        Assert.Equal("Levels/Hard", error.Pack);
        Assert.Null(error.RecordIndex);
    }
}
