using System.Text.Json;
using Tilestack.Desktop.Tests.Harness;

namespace Tilestack.Desktop.Tests.Windowed;

/// <summary>The shop of the "Shop" scene, bought from with the mouse in a real window.</summary>
public sealed class ShopWindowTests(XvfbDisplay display) : IClassFixture<XvfbDisplay>
{
    [Fact]
    public void Buying_a_tile_and_a_background_theme_spends_the_coins_stores_both_and_dresses_the_background()
    {
        using var folder = new TempFolder();
        var data = folder.GameData("""{"ints":{"Coins":900},"strings":{"BoughtThemesPrefsKey":"Garden"}}""");
        var script = folder.Script(
            "wait 20 frames",
            $"screenshot {folder.File("before.png")}",
            "click 545 720",          // the second tile card: Midnight, 500
            "click 540 425",          // the backgrounds tab
            "click 545 720",          // Sunset, 400
            "wait 30 frames",
            "expect-setting Coins 0",
            "expect-setting CurrentTileTheme Midnight",
            "expect-setting CurrentBackgroundTheme Sunset",
            $"screenshot {folder.File("after.png")}");

        var run = ProgramRun.StartGame(display, ["--scene", "Shop", "--fixed-step", "--data-dir", data, "--script", script]);

        Assert.True(run.ExitCode == 0, run.ToString());
        using var settings = JsonDocument.Parse(File.ReadAllText(folder.File("data/settings.json")));
        var strings = settings.RootElement.GetProperty("strings");
        Assert.Equal("GardenTile,MidnightTile,SunsetBackground", strings.GetProperty("StorePrefsKey").GetString());
        Assert.False(strings.TryGetProperty("BoughtThemesPrefsKey", out _));
        // Below the window only the background shows: the beach gave way to the sunset.
        var before = PngImage.Read(folder.File("before.png"));
        var after = PngImage.Read(folder.File("after.png"));
        Assert.NotEqual(before.HashOf(0, before.Height - 40, before.Width, 40), after.HashOf(0, after.Height - 40, after.Width, 40));
    }
}
