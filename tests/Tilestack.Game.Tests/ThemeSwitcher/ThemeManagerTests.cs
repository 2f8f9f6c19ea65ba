/*
 * Drives a ThemeManager on a headless host and checks which atlas its tile sprites come from, what
 * it stores and what happens when loads fail or overlap. The fake loader keeps a requested address
 * pending until the test completes or fails it, so each test sets the order in which loads end.
 * The usual path is CreateManager, then a request or a switch, then Settle, which ends one load
 * and steps the host so that waiting tasks can finish. The constructor points the global settings,
 * asset loader and log at the fakes, which must happen before a manager is made.
 */
using Game.Tests;
using ThemeSwitcher.Interfaces;
using ThemeSwitcher;
using Tilestack.Engine.AssetLoading;
using Tilestack.Engine.Hosting;
using Tilestack.Engine.Logging;
using Tilestack.Engine.Storage;
using Tilestack.Engine;
using Utils;

namespace ThemeSwitcher.Tests;

/// <summary>
/// Settings, Assets and Log are static, so tests that replace them must not run side by side; xUnit
/// runs the classes of one collection one after another.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class ThemeManagerTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the host already exists when the
    /// global services are replaced.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly FakeAssetLoader _loader = new();
    private readonly MemorySettingsStore _settings = new();
    private readonly CapturingLogSink _log = new();

    public ThemeManagerTests()
    {
        Settings.UseStore(_settings);
        Assets.UseLoader(_loader);
        Log.AddSink(_log);
        // "Missing" is not registered, and the tests that choose it end its load with Fail.
        _loader.Register("Classic", TestSprites.Atlas("Classic"))
            .Register("Ocean", TestSprites.Atlas("Ocean"))
            .Register("Forest", TestSprites.Atlas("Forest"))
            .Register("Background_Beach", TestSprites.Sprite("Beach"));
    }

    public void Dispose() => _host.Dispose();

    private ThemeManager CreateManager() => new GameObject("Themes").AddComponent<ThemeManager>();

    /// <summary>
    /// Ending a load only releases the code that waits for it; the two frames after it let that
    /// code carry on before the test asserts.
    /// </summary>
    private void Settle(Action settle)
    {
        settle();
        _host.Step(2);
    }

    [Fact]
    public void A_first_run_loads_the_classic_atlas_and_asks_for_the_beach_background()
    {
        var manager = CreateManager();
        Assert.Equal("Classic", manager.CurrentTileTheme);
        Assert.Equal("Beach", manager.CurrentBackgroundTheme);
        // The atlas is asked for as soon as the component is added, with no frame run. The
        // background is not pending yet: only the GetSprite call below requests it, under the
        // address "Background_Beach".
        Assert.Equal(["Classic"], _loader.PendingAddresses);
        Assert.False(manager.AtlasLoaded);

        Settle(() => _loader.Complete("Classic"));
        var background = manager.GetSprite(manager.CurrentBackgroundTheme);
        Settle(() => _loader.Complete("Background_Beach"));

        Assert.True(manager.AtlasLoaded);
        Assert.Equal("Beach", background.Result.Name);
    }

    /// <summary>
    /// Indexes count from 0 and sprite names from 1, so 41 gives the last face, 42. Past the end
    /// the index does not wrap round: 100 modulo 42 is 16 and would give "Classic/17", but the
    /// first face is expected.
    /// </summary>
    [Theory]
    [InlineData(0, "Classic/1")]
    [InlineData(41, "Classic/42")]
    [InlineData(42, "Classic/1")]
    [InlineData(100, "Classic/1")]
    public void A_face_index_past_the_atlas_gives_the_first_face(int index, string expected)
    {
        var manager = CreateManager();
        var sprite = manager.GetTile(index);
        Assert.False(sprite.IsCompleted);

        Settle(() => _loader.Complete("Classic"));

        Assert.Equal(expected, sprite.Result!.Name);
    }

    [Fact]
    public void A_request_during_a_switch_waits_for_the_new_atlas_and_the_switch_is_stored()
    {
        var manager = CreateManager();
        Settle(() => _loader.Complete("Classic"));
        var switched = new List<string>();
        manager.EventSystem.OnTileThemeSwitched += switched.Add;

        manager.SwitchTileTheme("Ocean");
        var sprite = manager.GetTile(4);
        // Three frames without the new atlas prove that the request is not answered from the
        // Classic sprites that were loaded before.
        _host.Step(3);
        Assert.False(sprite.IsCompleted);
        Settle(() => _loader.Complete("Ocean"));

        Assert.Equal("Ocean/5", sprite.Result!.Name);
        Assert.Equal(["Ocean"], switched);
        Assert.Equal("Ocean", _settings.GetString(GlobalConstants.CurrentTileThemePrefsKey));
    }

    [Fact]
    public void A_failed_atlas_falls_back_to_classic_and_keeps_the_stored_choice()
    {
        var manager = CreateManager();
        Settle(() => _loader.Complete("Classic"));

        // The request is made while "Missing" is still loading and has to survive two loads: the
        // failed one and the fallback. Index 2 then gives "Classic/3".
        manager.SwitchTileTheme("Missing");
        var sprite = manager.GetTile(2);
        Settle(() => _loader.Fail("Missing", new AssetLoadException("Missing", "no such file")));
        // Classic is requested a second time although it was loaded before the switch, so the test
        // has to complete it again.
        Assert.Equal(["Classic"], _loader.PendingAddresses);
        Settle(() => _loader.Complete("Classic"));

        Assert.Equal("Classic/3", sprite.Result!.Name);
        Assert.True(manager.AtlasLoaded);
        // The fallback changes the sprites only; the player's choice stays as it was, both in the
        // manager and in the settings.
        Assert.Equal("Missing", manager.CurrentTileTheme);
        Assert.Equal("Missing", _settings.GetString(GlobalConstants.CurrentTileThemePrefsKey));
        Assert.Contains(_log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("Missing"));
    }

    [Theory]
    [InlineData("Classic")]
    [InlineData("Missing")]
    public void When_even_the_classic_atlas_fails_requests_before_and_after_fail_with_the_error(string chosen)
    {
        // Must be stored before the manager is made, since the manager takes its first theme from
        // the settings.
        _settings.SetString(GlobalConstants.CurrentTileThemePrefsKey, chosen);
        var manager = CreateManager();
        var waiting = manager.GetTile(0);

        // A chosen theme other than Classic needs two failures, its own and then the fallback's.
        // With Classic chosen there is nothing left to fall back to, so one failure ends it.
        if (chosen != "Classic") Settle(() => _loader.Fail(chosen, new AssetLoadException(chosen, "no such file")));
        Settle(() => _loader.Fail("Classic", new AssetLoadException("Classic", "no such file")));
        var later = manager.GetTile(1);
        _host.Step(2);

        foreach (var sprite in new[] { waiting, later })
        {
            Assert.True(sprite.IsFaulted);
            // The task wraps its error in an AggregateException, so the first InnerException is
            // the manager's own error and the one inside that is the loader's.
            var error = Assert.IsType<InvalidOperationException>(sprite.Exception!.InnerException);
            Assert.Contains("no such file", error.InnerException!.Message);
        }
        Assert.False(manager.AtlasLoaded);
    }

    [Fact]
    public void A_switch_after_every_atlas_failed_loads_again()
    {
        var manager = CreateManager();
        Settle(() => _loader.Fail("Classic", new AssetLoadException("Classic", "no such file")));

        // A total failure is not final: the next switch starts a new load, and requests made after
        // it wait for that load instead of failing at once.
        manager.SwitchTileTheme("Ocean");
        var sprite = manager.GetTile(0);
        Settle(() => _loader.Complete("Ocean"));

        Assert.Equal("Ocean/1", sprite.Result!.Name);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void When_two_atlas_loads_overlap_the_newest_switch_wins(bool olderCompletesFirst)
    {
        var manager = CreateManager();
        Settle(() => _loader.Complete("Classic"));

        manager.SwitchTileTheme("Ocean");
        var early = manager.GetTile(0);
        manager.SwitchTileTheme("Forest");
        var late = manager.GetTile(0);
        // When Ocean ends first, its result must be ignored: the manager is still not loaded and
        // the early request goes on waiting. When Ocean ends last, it must not replace the Forest
        // sprites already in use.
        if (olderCompletesFirst)
        {
            Settle(() => _loader.Complete("Ocean"));
            Assert.False(manager.AtlasLoaded);
            Assert.False(early.IsCompleted);
            Settle(() => _loader.Complete("Forest"));
        }
        else
        {
            Settle(() => _loader.Complete("Forest"));
            Settle(() => _loader.Complete("Ocean"));
        }

        Assert.Equal("Forest/1", early.Result!.Name);
        Assert.Equal("Forest/1", late.Result!.Name);
        // The manager's own list is checked too, since a late load could overwrite it after both
        // requests were answered.
        Assert.Equal("Forest/1", manager.TileSprites[0]!.Name);
    }

    [Fact]
    public void A_background_switch_leaves_the_tile_atlas_alone()
    {
        var manager = CreateManager();
        Settle(() => _loader.Complete("Classic"));
        // Kept to compare by reference afterwards: a reload that produced equal sprites in a new
        // list would still fail the test.
        var sprites = manager.TileSprites;
        var switched = new List<string>();
        manager.EventSystem.OnBackgroundThemeSwitched += switched.Add;

        manager.SwitchBackgroundTheme("Night");

        Assert.True(manager.AtlasLoaded);
        Assert.Same(sprites, manager.TileSprites);
        Assert.Equal(["Night"], switched);
        Assert.Equal("Night", _settings.GetString(GlobalConstants.CurrentBackgroundThemePrefsKey));
        // The switch itself requests no sprite; a background is loaded when GetSprite asks for it.
        Assert.Empty(_loader.PendingAddresses);
    }
}
