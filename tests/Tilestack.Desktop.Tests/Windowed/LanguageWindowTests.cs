using System.Text.Json;
using Tilestack.Desktop.Tests.Harness;

namespace Tilestack.Desktop.Tests.Windowed;

/// <summary>The language window of the "Dialogs" scene, driven by taps in a real window.</summary>
public sealed class LanguageWindowTests(XvfbDisplay display) : IClassFixture<XvfbDisplay>
{
    [Fact]
    public void A_first_run_speaks_the_machines_language_and_a_tap_on_another_one_is_applied_and_stored()
    {
        using var folder = new TempFolder();
        // German is put at the top, so English is the second row of the list (the window stands in the middle).
        var script = folder.Script(
            "wait 20 frames",
            "expect-text Wähle deine Sprache",
            "expect-text Bewerte uns",
            "click 540 820",
            "wait 10 frames",
            "expect-text Rate us");

        var run = ProgramRun.StartGame(display, ["--scene", "Dialogs", "--fixed-step", "--data-dir", folder.File("data"), "--script", script],
            new Dictionary<string, string?> { ["LANG"] = "de_DE.UTF-8", ["LC_ALL"] = null });

        Assert.True(run.ExitCode == 0, run.ToString());
        using var settings = JsonDocument.Parse(File.ReadAllText(folder.File("data/settings.json")));
        Assert.Equal("english", settings.RootElement.GetProperty("strings").GetProperty("CurrentLanguage").GetString());
        Assert.Equal(1, settings.RootElement.GetProperty("ints").GetProperty("LaunguageWasSelectedPrefsKey").GetInt32());
    }
}
