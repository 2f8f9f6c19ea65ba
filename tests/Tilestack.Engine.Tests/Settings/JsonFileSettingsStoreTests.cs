/*
 * Checks the settings store that keeps integers, floats and texts in one settings.json file. Most
 * tests change a store, save it and open a second store on the same folder, so they compare what
 * reached the disk and not what is in memory. The corruption tests fix the local clock, because
 * its time names the copy kept of a damaged file. A recording file system lets other tests fail or
 * hold writes and count replacements, for direct and background writing. The last test drives the
 * store through the engine's frames.
 */
using Tilestack.Engine.Hosting;
using Tilestack.Engine.Logging;
using Tilestack.Engine.Storage;
using Tilestack.Engine.Tests.Storage;
using Tilestack.Engine.Timing;

namespace Tilestack.Engine.Tests.Settings;

[Collection(EngineCollection.Name)]
public sealed class JsonFileSettingsStoreTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly TempFolder _folder = new();
    private readonly CapturingLogSink _log = new();

    public JsonFileSettingsStoreTests() => Log.SetSinks(_log);

    public void Dispose()
    {
        _host.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void Saved_values_come_back_with_their_types_and_no_temporary_file_remains()
    {
        var store = new JsonFileSettingsStore(_folder.Path);
        store.SetInt("Coins", 250);
        // The lowest int sits at the edge of the range, where a range check that is off by one
        // would drop it.
        store.SetInt("Whole", int.MinValue);
        // 0.1f has no exact binary form, so the exact comparison below needs a written text that
        // parses back to the same float.
        store.SetFloat("Volume", 0.1f);
        // A whole float could be taken for an integer in JSON, so the type has to be kept apart
        // from the number's look.
        store.SetFloat("Round", 3f);
        store.SetString("Name", "Zoë \"quoted\" \n line");
        store.SetString("Number", "42");
        store.Save();

        Assert.Equal(["settings.json"], _folder.Files());
        var reread = new JsonFileSettingsStore(_folder.Path);
        Assert.Equal(250, reread.GetInt("Coins"));
        Assert.Equal(int.MinValue, reread.GetInt("Whole"));
        Assert.Equal(0.1f, reread.GetFloat("Volume"));
        Assert.Equal(3f, reread.GetFloat("Round"));
        Assert.Equal(0, reread.GetInt("Round"));               // a float stays a float
        Assert.Equal("Zoë \"quoted\" \n line", reread.GetString("Name"));
        Assert.Equal(0, reread.GetInt("Number"));              // a text stays a text
        // Six keys were set, and the two reads with the wrong type above return 0 without adding
        // or changing an entry.
        Assert.Equal(6, reread.Values.Count);
        Assert.Empty(_log.At(LogLevel.Error));
    }

    /// <summary>
    /// The texts include valid JSON that is not an object, such as null and an array, and an object
    /// whose last brace is missing. None of these yields a value, not even the readable Coins entry
    /// in the last two.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[{\"ints\":{\"Coins\":5}}]")]
    [InlineData("{\"ints\":{\"Coins\":5}")]
    public void A_corrupt_file_is_kept_aside_under_a_dated_name_and_the_game_starts_empty(string contents)
    {
        // With the clock fixed, the name of the kept file is known to the second: 20261227-134501.
        LocalClock.Use(new FakeLocalClock(new DateTime(2026, 12, 27, 13, 45, 1)));
        _folder.Write("settings.json", contents);

        var store = new JsonFileSettingsStore(_folder.Path);

        Assert.Empty(store.Values);
        // The damaged file is moved, not copied, so settings.json is gone until the next save.
        Assert.Equal(["settings.corrupt-20261227-134501.json"], _folder.Files());
        Assert.Equal(contents, File.ReadAllText(_folder.File("settings.corrupt-20261227-134501.json")));
        Assert.Contains(_log.At(LogLevel.Error), m => m.Contains("settings.corrupt-20261227-134501.json"));

        store.SetInt("Coins", 5);
        store.Save();
        Assert.Equal(5, new JsonFileSettingsStore(_folder.Path).GetInt("Coins"));
    }

    /// <summary>
    /// The rows of BrokenValues replace pieces of this exact text, so a change in its spelling or
    /// spacing must be made there too.
    /// </summary>
    private const string GoodFile = """
        {"ints":{"CPL":12,"Coins":250},"floats":{"Volume":0.5},"strings":{"Language":"german","LevelInfo":"{}"}}
        """;

    /// <summary>
    /// Values are compared as boxed objects, so the type counts as well: 0.5f would not equal a
    /// double 0.5.
    /// </summary>
    private static readonly Dictionary<string, object> GoodValues = new()
    {
        ["CPL"] = 12, ["Coins"] = 250, ["Volume"] = 0.5f, ["Language"] = "german", ["LevelInfo"] = "{}",
    };

    /// <summary>One entry of <see cref="GoodFile"/> broken, the keys that reading it loses, and what the log names.</summary>
    public static TheoryData<string, string, string[], string> BrokenValues => new()
    {
        { "\"Coins\":250", "\"Coins\":\"250\"", ["Coins"], "ints \"Coins\"" },
        { "\"Coins\":250", "\"Coins\":2147483648", ["Coins"], "ints \"Coins\"" },
        { "\"Coins\":250", "\"Coins\":-1e30", ["Coins"], "ints \"Coins\"" },
        { "\"Coins\":250", "\"Coins\":1.5", ["Coins"], "ints \"Coins\"" },
        { "\"Coins\":250", "\"Coins\":null", ["Coins"], "ints \"Coins\"" },
        { "\"CPL\":12", "\"CPL\":1000000000000", ["CPL"], "ints \"CPL\"" },
        { "\"LevelInfo\":\"{}\"", "\"LevelInfo\":5", ["LevelInfo"], "strings \"LevelInfo\"" },
        { "\"LevelInfo\":\"{}\"", "\"LevelInfo\":{\"Easy\":{}}", ["LevelInfo"], "strings \"LevelInfo\"" },
        { "\"Language\":\"german\"", "\"Language\":null", ["Language"], "strings \"Language\"" },
        { "\"Volume\":0.5", "\"Volume\":\"loud\"", ["Volume"], "floats \"Volume\"" },
        { "\"Volume\":0.5", "\"Volume\":1e39", ["Volume"], "floats \"Volume\"" },
        { "\"Volume\":0.5", "\"Volume\":true", ["Volume"], "floats \"Volume\"" },
        { "{\"CPL\":12,\"Coins\":250}", "[12,250]", ["CPL", "Coins"], "\"ints\": [12,250]" },
        { "\"floats\":", "\"bools\":{\"Sound\":true},\"floats\":", [], "\"bools\"" },
        { "\"Language\":\"german\"", "\"Language\":\"ger\\ud800man\"", ["Language"], "strings \"Language\"" },
        { "\"Volume\":0.5", "\"Volume\":\"\\udc00\"", ["Volume"], "floats \"Volume\"" },
        { "\"Language\":\"german\"", "\"Language\":\"german\",\"Lang\\ud800\":\"x\"", [], "strings \"Lang\\ud800\":\"x\"" },
        { "\"floats\":", "\"\\udbff\":{\"Sound\":1},\"floats\":", [], "\"\\udbff\":{\"Sound\":1}" },
    };

    /// <summary>
    /// Some rows lie just outside a type's range: 2147483648 is one more than the largest int, and
    /// 1e39 is above the largest float, about 3.4e38. Where a whole group has the wrong shape, as
    /// with [12,250], all its keys are lost. Rows with an empty list add something unreadable
    /// beside the good entries, so no good value goes.
    /// </summary>
    [Theory]
    [MemberData(nameof(BrokenValues))]
    public void An_unreadable_value_is_dropped_alone_and_the_file_as_it_was_is_kept_beside_it(string good, string broken, string[] lost, string named)
    {
        LocalClock.Use(new FakeLocalClock(new DateTime(2026, 12, 27, 13, 45, 1)));
        var contents = GoodFile.Replace(good, broken, StringComparison.Ordinal);
        // Replace returns the text unchanged when it finds no match, and then the case would test
        // an intact file.
        Assert.NotEqual(GoodFile, contents);
        _folder.Write("settings.json", contents);

        var store = new JsonFileSettingsStore(_folder.Path);

        // Both sides are sorted by key because the order of the values is not part of what is
        // checked.
        Assert.Equal(GoodValues.Where(v => !lost.Contains(v.Key)).OrderBy(v => v.Key), store.Values.OrderBy(v => v.Key));
        const string copy = "settings.corrupt-20261227-134501.json";
        Assert.Equal(contents, File.ReadAllText(_folder.File(copy)));
        Assert.Equal(contents, File.ReadAllText(store.FilePath));       // nothing is rewritten until a change
        var errors = _log.At(LogLevel.Error);
        Assert.NotEmpty(errors);
        // Each error has to name the copy, so that a reader of the log can find the dropped value.
        Assert.All(errors, line => Assert.Contains(copy, line));
        Assert.Contains(errors, line => line.Contains(named));

        // The first save after the damage writes only the readable values and the change, which
        // leaves the copy as the only place with the lost text.
        store.SetInt("Coins", 7);
        store.Save();
        Assert.Equal(contents, File.ReadAllText(_folder.File(copy)));
        Assert.Equal(7, new JsonFileSettingsStore(_folder.Path).GetInt("Coins"));
        // The line above opened the store once more. Had the saved file still been damaged, a
        // third file would now lie beside settings.json and the copy.
        Assert.Equal(2, _folder.Files().Length);                        // a clean file makes no further copy
    }

    [Fact]
    public void A_second_corrupt_file_in_the_same_second_does_not_replace_the_first()
    {
        LocalClock.Use(new FakeLocalClock(new DateTime(2026, 12, 27, 13, 45, 1)));
        _folder.Write("settings.json", "first");
        _ = new JsonFileSettingsStore(_folder.Path);
        // The first file was moved aside, so this creates settings.json anew. The clock has not
        // moved, and the second copy must take the suffix -2 to avoid the first one's name.
        _folder.Write("settings.json", "second");
        _ = new JsonFileSettingsStore(_folder.Path);

        Assert.Equal("first", File.ReadAllText(_folder.File("settings.corrupt-20261227-134501.json")));
        Assert.Equal("second", File.ReadAllText(_folder.File("settings.corrupt-20261227-134501-2.json")));
    }

    [Fact]
    public void A_write_that_fails_before_the_rename_leaves_the_old_file_and_is_retried_at_the_next_flush()
    {
        var files = new RecordingFileSystem();
        var store = new JsonFileSettingsStore(_folder.Path, files);
        store.SetInt("Coins", 100);
        store.Save();
        var before = File.ReadAllText(store.FilePath);

        // From here the step that puts the new text in the place of the old file fails.
        files.FailReplace = true;
        store.SetInt("Coins", 200);
        store.Save();                 // must not throw
        // The change is still pending, so each flush tries again. With the save that makes three
        // failed attempts but only one logged error.
        store.FlushChanges();
        store.FlushChanges();

        Assert.Equal(before, File.ReadAllText(store.FilePath));
        Assert.Equal(100, new JsonFileSettingsStore(_folder.Path).GetInt("Coins"));
        // A failed attempt also clears its temporary file away.
        Assert.Equal(["settings.json"], _folder.Files());
        Assert.True(store.HasPendingChanges);
        Assert.Single(_log.At(LogLevel.Error));  // one report for the run of failures

        files.FailReplace = false;
        // No value is set again here: the pending 200 alone makes this flush write.
        store.FlushChanges();
        Assert.False(store.HasPendingChanges);
        Assert.Equal(200, new JsonFileSettingsStore(_folder.Path).GetInt("Coins"));
    }

    [Fact]
    public void A_write_in_the_background_leaves_the_caller_at_once_and_only_the_newest_values_wait_behind_it()
    {
        var files = new RecordingFileSystem();
        var store = new JsonFileSettingsStore(_folder.Path, files);
        store.WriteInBackground();
        using var hold = new ManualResetEventSlim(false);
        // Writes now stop at this event until it is set, which makes the overlap with later saves
        // certain instead of a matter of timing.
        files.HoldWrites = hold;

        store.SetInt("Coins", 1);
        store.Save();                 // returns while its write is held
        // The first write must be under way before the next save. Otherwise 1 could be replaced
        // while still waiting, and only one replacement would be counted.
        Assert.True(files.WriteHeld.Wait(TimeSpan.FromSeconds(5)));
        store.SetInt("Coins", 2);
        store.Save();
        // This takes the place of the waiting 2, so 3 is what gets written after the held write.
        store.SetInt("Coins", 3);
        store.FlushChanges();
        Assert.False(File.Exists(store.FilePath));

        // The event must be set before CompleteWrites, which would otherwise wait for a write that
        // cannot go on.
        hold.Set();
        store.CompleteWrites();

        Assert.Equal(3, new JsonFileSettingsStore(_folder.Path).GetInt("Coins"));
        Assert.Equal(2, files.Replaces);  // the first write, then the newest text; the one in between was dropped
        Assert.Equal(["settings.json"], _folder.Files());
    }

    [Fact]
    public void A_failed_write_in_the_background_is_reported_at_a_flush_and_written_when_the_writes_complete()
    {
        var files = new RecordingFileSystem { FailReplace = true };
        var store = new JsonFileSettingsStore(_folder.Path, files);
        store.WriteInBackground();

        store.SetInt("Coins", 200);
        store.Save();
        store.CompleteWrites();       // the background write and the one more try both fail

        // The failure happens away from the caller, so it is kept on the store, and the change
        // stays pending.
        Assert.NotNull(store.WriteFailure);
        Assert.True(store.HasPendingChanges);
        Assert.Single(_log.At(LogLevel.Error));

        files.FailReplace = false;
        // Completing the writes tries the pending values again without a new change, and success
        // clears the stored failure.
        store.CompleteWrites();
        Assert.Null(store.WriteFailure);
        Assert.False(store.HasPendingChanges);
        Assert.Equal(200, new JsonFileSettingsStore(_folder.Path).GetInt("Coins"));
    }

    [Fact]
    public void A_temporary_file_left_by_a_killed_write_is_dropped_and_the_old_values_stand()
    {
        var store = new JsonFileSettingsStore(_folder.Path);
        store.SetString("CurrentLanguage", "german");
        store.Save();
        // The cut-off text imitates a process that was stopped before its temporary file could be
        // renamed.
        _folder.Write("settings.json.tmp", "{\"strings\":{\"CurrentLa");

        // Opening the store removes the leftover without taking values from it, since
        // settings.json is still whole.
        var reread = new JsonFileSettingsStore(_folder.Path);

        Assert.Equal("german", reread.GetString("CurrentLanguage"));
        Assert.Equal(["settings.json"], _folder.Files());
    }

    [Fact]
    public void Changes_reach_the_file_at_the_end_of_the_frame_that_made_them_and_only_then()
    {
        var files = new RecordingFileSystem();
        Engine.Settings.UseStore(new JsonFileSettingsStore(_folder.Path, files));
        var writer = new GameObject("Writer").AddComponent<CoinWriter>();

        // Coins is still 0, so the component sets nothing and the end of the frame has nothing to
        // write.
        _host.Step();
        Assert.Equal(0, files.Replaces);       // nothing changed: nothing written

        writer.Coins = 7;
        _host.Step();
        Assert.Equal(7, new JsonFileSettingsStore(_folder.Path).GetInt("Coins"));
        Assert.Equal(1, files.Replaces);

        // Update sets 7 again in each of the three frames. An equal value must not mark the store
        // as changed, or every frame would write the file.
        _host.Step(3);                         // the same value again is no change
        Assert.Equal(1, files.Replaces);

        // Stops the component; otherwise its next Update would put 7 back over the 9 set below.
        writer.Coins = 0;

        Engine.Settings.SetInt("Coins", 9);    // between frames: written by the next frame's end
        Assert.Equal(7, new JsonFileSettingsStore(_folder.Path).GetInt("Coins"));
        _host.Step();
        Assert.Equal(9, new JsonFileSettingsStore(_folder.Path).GetInt("Coins"));
    }

    private sealed class CoinWriter : Component
    {
        public int Coins;
        /// <summary>
        /// Sets the value during the frame, before the flush at its end. Zero means that the
        /// component leaves the settings alone.
        /// </summary>
        protected internal override void Update()
        {
            if (Coins != 0) Engine.Settings.SetInt("Coins", Coins);
        }
    }
}
