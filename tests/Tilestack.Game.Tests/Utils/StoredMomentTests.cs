/*
 * Checks how local moments are stored as UTC text and read back as local time. The constructor
 * sets the zone to UTC+3, so results do not depend on the machine. Dispose restores the culture
 * that a test may have changed.
 */
using System.Globalization;
using Game.Tests;
using Tilestack.Engine.Timing;

namespace Utils.Tests;

[Collection(GameCollection.Name)]
public sealed class StoredMomentTests : IDisposable
{
    private static readonly TimeZoneInfo Plus3 = TimeZoneInfo.CreateCustomTimeZone("Plus3", TimeSpan.FromHours(3), "Plus3", "Plus3");
    private readonly GameTestWorld _world = new();
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;

    public StoredMomentTests() => LocalClock.Use(new FakeLocalClock(new DateTime(2026, 1, 1), Plus3));

    public void Dispose()
    {
        CultureInfo.CurrentCulture = _culture;
        _world.Dispose();
    }

    [Fact]
    public void A_local_moment_is_written_as_invariant_utc_text_and_read_back_as_local()
    {
        var local = new DateTime(2026, 3, 2, 1, 30, 0);
        var text = StoredMoment.Write(local);

        // At UTC+3, 01:30 on 2 March is 22:30 on 1 March in UTC, so the date changes as well.
        Assert.Equal("2026-03-01T22:30:00.0000000Z", text);
        Assert.True(StoredMoment.TryRead(text, out var read));
        Assert.Equal(local, read);
    }

    [Theory]
    [InlineData("02.03.2026 01:30:00", true)]   // the older form, in the player's culture
    [InlineData("2026-03-02 01:30", true)]
    [InlineData("", false)]
    [InlineData("tomorrow", false)]
    public void Older_local_texts_read_as_local_time_and_others_as_absent(string text, bool reads)
    {
        // German order reads 02.03.2026 as 2 March; a month-first culture would make it 3
        // February.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        Assert.Equal(reads, StoredMoment.TryRead(text, out var read));
        if (reads) Assert.Equal(new DateTime(2026, 3, 2, 1, 30, 0), read);
    }
}
