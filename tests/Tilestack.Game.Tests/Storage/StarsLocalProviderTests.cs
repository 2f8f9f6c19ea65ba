/*
 * Checks the best result kept per level: its JSON form, its reading after a restart, the star
 * totals and the handling of damaged text. StarsLocalProvider keeps the records in memory and
 * writes them to Settings under LevelInfo, while LevelInfoSerializer turns them into text and
 * back. Stored text must be set before Instance is first used, because damage is found and backed
 * up when the provider is created. SingleInstances.Reset makes the next use read from Settings
 * again.
 */
using Game.Tests;
using LevelSystem;
using Storage;
using Tilestack.Engine.Logging;
using Tilestack.Engine;
using Utils;

namespace Storage.Tests;

[Collection(GameCollection.Name)]
public sealed class StarsLocalProviderTests : IDisposable
{
    /// <summary>
    /// Difficulty name, then level number, then record. The time has seven fraction digits when it
    /// has a fraction and none otherwise: 65123 ms gives 00:01:05.1230000, three minutes 00:03:00.
    /// </summary>
    private const string Example =
        """{"Easy":{"0":{"StarsCount":3,"BestTime":"00:01:05.1230000"}},"Hard":{"12":{"StarsCount":1,"BestTime":"00:03:00"}}}""";

    private readonly GameTestWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void StoredTextIsExactlyTheRecordForm()
    {
        var stars = StarsLocalProvider.Instance;
        stars.SetLevelInfo(LevelType.Easy, new LevelInfo(3, TimeSpan.FromMilliseconds(65123)), 0);
        stars.SetLevelInfo(LevelType.Hard, new LevelInfo(1, TimeSpan.FromMinutes(3)), 12);

        Assert.Equal(Example, Settings.GetString("LevelInfo"));
        // One save per recorded level, without any call by the test.
        Assert.Equal(2, _world.Store.Saves);
    }

    [Fact]
    public void RecordsReadBackAfterARestartToTheTick()
    {
        // These ticks are 00:02:03.4567891; the last digit would be lost if the text were rounded
        // to milliseconds.
        var written = new LevelInfo(2, new TimeSpan(1_234_567_891));
        StarsLocalProvider.Instance.SetLevelInfo(LevelType.Medium, written, 7);
        StarsLocalProvider.Instance.SetLevelInfo(LevelType.GOD, new LevelInfo(), 3);

        SingleInstances.Reset();

        var read = StarsLocalProvider.Instance.GetLevelInfo(LevelType.Medium, 7);
        // A different object shows that the record came from the text and not from memory.
        Assert.NotSame(written, read);
        Assert.Equal((2, written.BestTime.Ticks), (read.StarsCount, read.BestTime.Ticks));
        Assert.Equal(TimeSpan.MaxValue, StarsLocalProvider.Instance.GetLevelInfo(LevelType.GOD, 3).BestTime);
    }

    [Fact]
    public void ExampleTextReadsAndWritesBackUnchanged()
    {
        Assert.Equal(Example, LevelInfoSerializer.Serialize(LevelInfoSerializer.Deserialize(Example)));
    }

    /// <summary>
    /// The second row is 93,784.5 seconds: one day, 2 hours, 3 minutes and 4.5 seconds. The days
    /// are set off by a dot. The last row is minus one second, which is written but dropped on
    /// reading.
    /// </summary>
    [Theory]
    [InlineData(0L, "00:00:00", true)]
    [InlineData(937_845_000_000L, "1.02:03:04.5000000", true)]
    [InlineData(1L, "00:00:00.0000001", true)]
    [InlineData(-10_000_000L, "-00:00:01", false)]    // written as it is, but no best time can be negative
    public void DurationText(long ticks, string text, bool readsBack)
    {
        var infos = new Dictionary<LevelType, Dictionary<int, LevelInfo>> { [LevelType.Easy] = new() { [0] = new LevelInfo(1, new TimeSpan(ticks)) } };
        var json = LevelInfoSerializer.Serialize(infos);
        Assert.Equal("{\"Easy\":{\"0\":{\"StarsCount\":1,\"BestTime\":\"" + text + "\"}}}", json);

        // Deserialize adds a line here for a record it leaves out instead of throwing, so the
        // negative time gives no record and one problem.
        var problems = new List<string>();
        var read = LevelInfoSerializer.Deserialize(json, problems)[LevelType.Easy];
        Assert.Equal(readsBack ? [ticks] : [], read.Values.Select(info => info.BestTime.Ticks));
        Assert.Equal(readsBack ? 0 : 1, problems.Count);
    }

    [Fact]
    public void ReplacingARecordStillMovesThePositionOn()
    {
        var sequence = new GameObject("Sequence");
        // The resource is written before the component that uses it is added.
        _world.WriteResource(SequenceOfLevels.ResourceName, """{"Levels":[{"Number":1,"Type":0,"ID":0}]}""");
        sequence.AddComponent<SequenceOfLevels>();
        var stars = StarsLocalProvider.Instance;

        stars.SetLevelInfo(LevelType.Easy, new LevelInfo(1, TimeSpan.FromSeconds(90)), 4);
        var better = new LevelInfo(3, TimeSpan.FromSeconds(40));
        stars.SetLevelInfo(LevelType.Easy, better, 4);

        Assert.Same(better, stars.GetLevelInfo(LevelType.Easy, 4));
        // The total is 3, not 4: the replaced record's single star no longer counts.
        Assert.Equal(3, stars.GetStarsCount(LevelType.Easy));
        // The stored position counts both calls, although the second only replaced a record.
        Assert.Equal(3, Settings.GetInt("CPL"));
    }

    [Fact]
    public void StarCounts()
    {
        var stars = StarsLocalProvider.Instance;
        // With nothing recorded, totals are zero rather than an error.
        Assert.Equal((0, 0), (stars.GetAllStarsCount(), stars.GetStarsCount(LevelType.Hard)));

        stars.SetLevelInfo(LevelType.Easy, new LevelInfo(3, TimeSpan.FromSeconds(1)), 0);
        stars.SetLevelInfo(LevelType.Easy, new LevelInfo(2, TimeSpan.FromSeconds(1)), 1);
        stars.SetLevelInfo(LevelType.Hard, new LevelInfo(1, TimeSpan.FromSeconds(1)), 0);

        // Easy has 3 + 2 = 5 stars, Hard 1 and Medium none, 6 in all.
        Assert.Equal((5, 1, 0, 6), (stars.GetStarsCount(LevelType.Easy), stars.GetStarsCount(LevelType.Hard),
            stars.GetStarsCount(LevelType.Medium), stars.GetAllStarsCount()));
    }

    /// <summary>
    /// The default has no stars and the longest possible time, so any real time beats it. Asking
    /// adds nothing to the records, and a second call returns a new object.
    /// </summary>
    [Fact]
    public void LevelNeverPlayedGivesAnUnstoredDefault()
    {
        var stars = StarsLocalProvider.Instance;
        var info = stars.GetLevelInfo(LevelType.Hard, 5);
        Assert.Equal((0, TimeSpan.MaxValue), (info.StarsCount, info.BestTime));
        Assert.Empty(stars.GetLevelInfos(LevelType.Hard));
        Assert.NotSame(info, stars.GetLevelInfo(LevelType.Hard, 5));
    }

    /// <summary>
    /// Unlike GetLevelInfo, asking for a whole difficulty adds an empty group in memory. Nothing is
    /// stored until the next SetLevelInfo writes all groups, with Medium first because it was added
    /// first.
    /// </summary>
    [Fact]
    public void AskedForDifficultyJoinsTheNextStoredText()
    {
        var stars = StarsLocalProvider.Instance;
        Assert.Same(stars.GetLevelInfos(LevelType.Medium), stars.GetLevelInfos(LevelType.Medium));
        Assert.False(Settings.HasKey("LevelInfo"));

        stars.SetLevelInfo(LevelType.Easy, new LevelInfo(1, TimeSpan.FromSeconds(2)), 0);

        Assert.Equal("""{"Medium":{},"Easy":{"0":{"StarsCount":1,"BestTime":"00:00:02"}}}""", Settings.GetString("LevelInfo"));
    }

    /// <summary>
    /// Worth two stars, so a total of 2 shows that exactly this record survived.
    /// </summary>
    private const string Good = """{"StarsCount":2,"BestTime":"00:00:03"}""";

    /// <summary>A stored text with something unreadable in it, and the text the store keeps in its place (null: none); @ is a good record.</summary>
    public static TheoryData<string, string?> UnreadableTexts => new()
    {
        { "{", null },
        { "[]", null },
        { "\"Easy\"", null },
        { """{"Expert":{"0":@},"Easy":{"0":@}}""", """{"Easy":{"0":@}}""" },
        { """{"0":{},"Easy":{"0":@}}""", """{"Easy":{"0":@}}""" },
        { """{"Easy":5,"Hard":{"0":@}}""", """{"Hard":{"0":@}}""" },
        { """{"Easy":{"first":@,"0":@}}""", """{"Easy":{"0":@}}""" },
        { """{"Easy":{"0":@,"1":3}}""", """{"Easy":{"0":@}}""" },
        { """{"Easy":{"0":@,"1":{"StarsCount":"many","BestTime":"00:00:01"}}}""", """{"Easy":{"0":@}}""" },
        { """{"Easy":{"0":@,"1":{"StarsCount":1,"BestTime":"soon"}}}""", """{"Easy":{"0":@}}""" },
        { """{"Easy":{"0":@,"1":{"StarsCount":1}}}""", """{"Easy":{"0":@}}""" },
        { """{"Easy":{"0":@,"1":{"StarsCount":0,"BestTime":"00:00:01"}}}""", """{"Easy":{"0":@}}""" },
        { """{"Easy":{"0":@,"1":{"StarsCount":4,"BestTime":"00:00:01"}}}""", """{"Easy":{"0":@}}""" },
        { """{"Easy":{"0":@,"1":{"StarsCount":-1,"BestTime":"00:00:01"}}}""", """{"Easy":{"0":@}}""" },
        { """{"Easy":{"0":@,"1":{"StarsCount":3,"BestTime":"-00:00:01"}}}""", """{"Easy":{"0":@}}""" },
        { """{"Easy":{"0":@,"1":{"StarsCount":3,"BestTime":"00:00:01\ud800"}}}""", """{"Easy":{"0":@}}""" },
        { """{"Easy":{"0":@,"1\udc00":@}}""", """{"Easy":{"0":@}}""" },
        { """{"Ea\ud800sy":{"0":@},"Easy":{"0":@}}""", """{"Easy":{"0":@}}""" },
        { """{"Easy":{"0":@,"1":{"Stars\ud800":3,"BestTime":"00:00:01"}}}""", """{"Easy":{"0":@}}""" },
    };

    /// <summary>
    /// Text that is not a JSON object leaves nothing. Otherwise only the bad part goes: an unknown
    /// or numeric difficulty, a level key that is no number, or a record with a missing, mistyped
    /// or negative time. Stars must be 1 to 3, as the rows with 0, 4 and -1 show. Half of a
    /// surrogate pair in a name or value also spoils just its own entry.
    /// </summary>
    [Theory]
    [MemberData(nameof(UnreadableTexts))]
    public void WhatCannotBeReadIsLeftOutLoggedAndTheTextAsItWasKeptAside(string stored, string? kept)
    {
        (stored, kept) = (stored.Replace("@", Good, StringComparison.Ordinal), kept?.Replace("@", Good, StringComparison.Ordinal));
        Settings.SetString("LevelInfo", stored);

        var stars = StarsLocalProvider.Instance;

        Assert.Equal(kept is null ? 0 : 2, stars.GetAllStarsCount());
        // When nothing could be kept, the key itself is removed rather than left with empty
        // content.
        Assert.Equal(kept, Settings.HasKey("LevelInfo") ? Settings.GetString("LevelInfo") : null);
        Assert.Equal(stored, Settings.GetString(GlobalConstants.LevelInfoBackupKey));
        // The backup and the cleaned text go out in a single save.
        Assert.Equal(1, _world.Store.Saves);
        Assert.Contains(_world.Logged.At(LogLevel.Error), line => line.Contains(GlobalConstants.LevelInfoBackupKey));

        SingleInstances.Reset();                      // a clean text makes no further backup at the next start
        StarsLocalProvider.Instance.SetLevelInfo(LevelType.Medium, new LevelInfo(1, TimeSpan.FromSeconds(3)), 0);
        Assert.Equal(stored, Settings.GetString(GlobalConstants.LevelInfoBackupKey));
        Assert.False(Settings.HasKey(GlobalConstants.LevelInfoBackupKey + "-2"));
    }

    [Fact]
    public void ASecondUnreadableTextKeepsBothBackups()
    {
        Settings.SetString("LevelInfo", "first {");
        _ = StarsLocalProvider.Instance;
        SingleInstances.Reset();
        // The first start removed the damaged text, so a second one is planted. Its backup takes
        // the suffix -2 and leaves the earlier backup untouched.
        Settings.SetString("LevelInfo", "second {");
        _ = StarsLocalProvider.Instance;

        Assert.Equal("first {", Settings.GetString(GlobalConstants.LevelInfoBackupKey));
        Assert.Equal("second {", Settings.GetString(GlobalConstants.LevelInfoBackupKey + "-2"));
    }

    /// <summary>
    /// The time is printed in the stored form, so 41.5 seconds shows seven fraction digits.
    /// </summary>
    [Fact]
    public void TextForm() => Assert.Equal("Stars count: 2 | Best time: 00:00:41.5000000",
        new LevelInfo(2, TimeSpan.FromSeconds(41.5)).ToString());
}
