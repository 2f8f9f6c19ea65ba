/*
 * Starts the game with prepared settings and a script of steps, and judges each test by the exit
 * code alone, since the expectations are steps of that script. Run does the shared work: it writes
 * the settings and the script into a fresh temporary folder and passes both to the program.
 */
using Tilestack.Desktop.Tests.Harness;

namespace Tilestack.Desktop.Tests.Play;

/// <summary>The menu's daily-level and shop buttons locked below their campaign levels, and the shop tutorial played with the mouse.</summary>
public sealed class ShopTutorialTests(XvfbDisplay display) : IClassFixture<XvfbDisplay>
{
    [Theory]
    [InlineData(2, "GodButtonLocked", "Game of the Day*from level 3")]
    [InlineData(3, "GodButton", "Opens at level 5")]
    public void Below_its_level_a_button_shows_its_locked_form_naming_the_level(int level, string daily, string lockedText)
    {
        // Three dollar signs make three braces the interpolation, so level 2 gives "CPL":2 and the
        // two braces left over close the JSON.
        var result = Run($$$"""{"ints":{"TutorPassed":1,"GDPRWindowWasShowedPrefsKey":1,"CPL":{{{level}}}}}""",
            "wait 1200ms", $"expect-name {daily}", "expect-name ShopButtonLocked", $"expect-label Caption {lockedText}", "quit");
        Assert.True(result.ExitCode == 0, result.ToString());
    }

    [Fact]
    public void The_spotlight_leads_through_a_purchase_once_and_leaves_the_menu_free()
    {
        // CPL 5 is the level that the locked shop's caption names, and the 900 coins are there for
        // the MidnightTile purchase.
        var result = Run("""{"ints":{"TutorPassed":1,"GDPRWindowWasShowedPrefsKey":1,"CPL":5,"Coins":900}}""",
            "wait 1200ms", "expect-name Highlighter", "click-name ShopButton", "wait 600ms", "click-name MidnightTile", "wait 400ms",
            "click-text OK", "wait 400ms", "expect-setting StorePrefsKey MidnightTile", "click-name Close", "wait 300ms",
            "expect-setting ShopTutorialIsComplete 1",
            // With the cover gone the play button takes the tap.
            "click-text Play", "expect-scene GameScene", "quit");
        Assert.True(result.ExitCode == 0, result.ToString());
    }

    private ProgramRun Run(string settings, params string[] steps)
    {
        using var folder = new TempFolder();
        return ProgramRun.StartGame(display, ["--fixed-step", "--data-dir", folder.GameData(settings, noAds: true), "--script", folder.Script(steps)]);
    }
}
