/*
 * Checks how LocalDataProvider hands out levels from the text resources of the four packs, and how
 * CurrentLevelDataProvider keeps the chosen one. The constructor writes small packs into a
 * GameTestWorld before each test. A pack is read when it is first asked for and its records are
 * then shared, so a test that changes a pack must write it before that first use. A failed read is
 * not kept. The providers are reached through static instances, and the tests rely on each
 * starting with no pack read.
 */
using Game.Tests;
using LevelSystem;
using Tilestack.Engine.Logging;
using Tilestack.Engine.Resources;
using Tilestack.Engine;

namespace LevelSystem.Tests;

[Collection(GameCollection.Name)]
public sealed class LocalDataProviderTests : IDisposable
{
    /// <summary>
    /// Created by the field initializer, so it is ready when the constructor below writes resources
    /// through it.
    /// </summary>
    private readonly GameTestWorld _world = new();

    public LocalDataProviderTests()
    {
        // Level i of a pack holds one tile whose face is i + 1, so a level tells its index.
        WritePack("Levels/Easy", 40);
        // The packs differ in size (40, 3, 2, 1), so a count taken from the wrong pack shows.
        WritePack("Levels/Medium", 3);
        WritePack("Levels/Hard", 2);
        WritePack("Levels/GOD", 1);
        // The tutorial resource is a single record, not an array like the packs.
        _world.WriteResource("Levels/Tutor", """{"Data":"0,0,0,1;2,0,0,1;","LevelSize":"4,2,1"}""");
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The Easy pack holds indexes 0 to 39: 40 and above give 39, and below zero gives 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(17, 17)]
    [InlineData(39, 39)]
    [InlineData(40, 39)]
    [InlineData(41, 39)]
    [InlineData(1000, 39)]
    [InlineData(-3, 0)]
    public async Task LevelIndexIsClampedToThePack(int asked, int given)
    {
        var level = await LocalDataProvider.Instance.GetLevelData(LevelType.Easy, asked);

        // Asked for 1000, the provider gives level 39, whose tile holds face 40.
        Assert.Equal(given + 1, level.MatrixData[0, 0, 0]);
        // The log names the index after clamping, not the one asked for.
        Assert.Equal($"GetLevelData... levelType = Easy, levelId = {given}", _world.Logged.At(LogLevel.Information).First());
    }

    [Fact]
    public async Task LevelsAreSharedRecords()
    {
        var provider = LocalDataProvider.Instance;
        // Records and lists are the same objects at each call, so a caller that changed one would
        // change it for all others.
        Assert.Same(await provider.GetLevelData(LevelType.Medium, 2), await provider.GetLevelData(LevelType.Medium, 2));
        Assert.Same(await provider.GetLevels(LevelType.Hard), await provider.GetLevels(LevelType.Hard));
        Assert.Equal([40, 3, 2, 1], Enum.GetValues<LevelType>().Select(provider.GetLevelsCount));
    }

    [Fact]
    public async Task TutorLevelIsReadAfreshAtEveryCall()
    {
        // Unlike pack levels, the tutorial level is a new record each time, equal in content.
        var first = await LocalDataProvider.Instance.GetTutorLevel();
        var second = await LocalDataProvider.Instance.GetTutorLevel();
        Assert.NotSame(first, second);
        Assert.Equal(first.MatrixData.Cast<int>(), second.MatrixData.Cast<int>());
        Assert.Equal(1, first.MatrixData[2, 0, 0]);
    }

    [Fact]
    public void ConcreteRecordsAreReadAgain()
    {
        // This call builds new records every time, so it costs a full decode of the pack and its
        // results are not the shared ones.
        var first = LocalDataProvider.Instance.LoadLevelDatasSimple(LevelType.Easy);
        Assert.Equal(40, first.Count);
        Assert.NotSame(first[0], LocalDataProvider.Instance.LoadLevelDatasSimple(LevelType.Easy)[0]);
        Assert.Equal((2, 2, 1), (first[0].x, first[0].y, first[0].z));
    }

    [Fact]
    public void PackRecordThatDoesNotDecodeFailsItsPackUntilMended()
    {
        // The second record's size has only two parts, so it fails with an index error at record 1
        // and takes the whole pack with it.
        _world.WriteResource("Levels/Hard", """[{"Data":"0,0,0,1;","LevelSize":"2,2,1"},{"Data":"0,0,0,1;","LevelSize":"2,2"}]""");
        var provider = LocalDataProvider.Instance;

        var error = Assert.Throws<LevelPackException>(() => provider.GetLevelsCount(LevelType.Hard));
        Assert.Equal(("Levels/Hard", 1), (error.Pack, error.RecordIndex));
        Assert.IsType<IndexOutOfRangeException>(error.InnerException);
        // Another pack is still readable from the same provider.
        Assert.Equal(3, provider.GetLevelsCount(LevelType.Medium));

        // The same provider instance reads the pack again after its failure, so a mended file is
        // picked up without a restart.
        WritePack("Levels/Hard", 2);
        Assert.Equal(2, provider.GetLevelsCount(LevelType.Hard));
    }

    [Fact]
    public async Task MissingPackNamesItAndLeavesTheOthersPlayable()
    {
        // The file is removed before any pack is asked for; Easy still loads, since each pack is
        // read on its own.
        File.Delete(Path.Combine(ContentPaths.Root, "Resources/Levels/GOD.json"));
        var provider = LocalDataProvider.Instance;

        Assert.Equal(2, (await provider.GetLevelData(LevelType.Easy, 1)).MatrixData[0, 0, 0]);
        var error = Assert.Throws<TextResourceNotFoundException>(() => provider.GetLevelsCount(LevelType.GOD));
        Assert.Equal("Levels/GOD", error.ResourceName);
    }

    [Fact]
    public void PackIsReadOnceOnItsFirstUse()
    {
        var provider = LocalDataProvider.Instance;
        // Not read yet: a change before the first use is what the pack holds.
        WritePack("Levels/Medium", 5);
        Assert.Equal(5, provider.GetLevelsCount(LevelType.Medium));
        // Read: later changes to the file do not reach the shared records.
        WritePack("Levels/Medium", 7);
        Assert.Equal(5, provider.GetLevelsCount(LevelType.Medium));
    }

    [Fact]
    public async Task EmptyPackHasNoLevelToHandOut()
    {
        // Clamping needs at least one level: an empty pack has no index to fall back on, so even
        // index 0 is out of range.
        _world.WriteResource("Levels/GOD", "[]");
        await Assert.ThrowsAsync<ArgumentOutOfRangeException>(() => LocalDataProvider.Instance.GetLevelData(LevelType.GOD, 0));
    }

    [Fact]
    public async Task TypeOutsideThePacksIsNotFound()
    {
        // A cast to an enum is not checked by the language, so an undefined value reaches the
        // provider and is refused there.
        await Assert.ThrowsAsync<KeyNotFoundException>(() => LocalDataProvider.Instance.GetLevels((LevelType)9));
        await Assert.ThrowsAsync<KeyNotFoundException>(() => LocalDataProvider.Instance.GetLevelData((LevelType)9, 0));
    }

    [Fact]
    public async Task CurrentLevelKeepsTheLastChoice()
    {
        var current = CurrentLevelDataProvider.Instance;
        // Before any choice the level is null, with Easy and 0 beside it, so readers must allow
        // for a missing level.
        Assert.Equal((LevelType.Easy, null, 0), (current.LevelType, current.LevelData, current.LevelIndex));

        var god = await LocalDataProvider.Instance.GetLevelData(LevelType.GOD, 0);
        // The index 12 is kept as given although the pack holds one level: clamping is done by
        // GetLevelData, not here.
        current.SetLevelData(LevelType.GOD, god, 12);
        Assert.Equal((LevelType.GOD, god, 12), (current.LevelType, current.LevelData, current.LevelIndex));

        var hard = await LocalDataProvider.Instance.GetLevelData(LevelType.Hard, 1);
        current.SetLevelData(LevelType.Hard, hard, 1);
        Assert.Equal((LevelType.Hard, hard, 1), (current.LevelType, current.LevelData, current.LevelIndex));
        Assert.Same(current, CurrentLevelDataProvider.Instance);
    }

    /// <summary>
    /// Builds a JSON array of one-tile levels; a count of 2 gives faces 1 and 2. With the $$ prefix
    /// single braces are JSON and double braces are the inserted value.
    /// </summary>
    private void WritePack(string name, int count) =>
        _world.WriteResource(name, "[" + string.Join(",", Enumerable.Range(0, count)
            .Select(i => $$"""{"Data":"0,0,0,{{i + 1}};","LevelSize":"2,2,1"}""")) + "]");
}
