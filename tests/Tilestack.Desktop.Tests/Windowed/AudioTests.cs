using Tilestack.Desktop.Tests.Harness;

namespace Tilestack.Desktop.Tests.Windowed;

/// <summary>Sound goes out through OpenAL: its wave driver records what the game played into a file.</summary>
[Collection(DesktopCollection.Name)]
public sealed class AudioTests(XvfbDisplay display)
{
    private static ProgramRun PlayTone(XvfbDisplay display, TempFolder folder, string configuration)
    {
        var conf = folder.File("alsoft.conf");
        File.WriteAllText(conf, configuration);
        return ProgramRun.Start(display,
            ["--scene", "Tone", "--fixed-step", "--data-dir", folder.File("data"), "--script", folder.Script("wait 600ms")],
            new Dictionary<string, string> { ["ALSOFT_CONF"] = conf });
    }

    [Fact]
    public void A_playing_clip_reaches_the_sound_device()
    {
        using var folder = new TempFolder();
        var recording = folder.File("out.wav");

        var run = PlayTone(display, folder, $"[general]\ndrivers=wave\n[wave]\nfile={recording}\n");

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.DoesNotContain("No sound device", run.Errors);
        // The tone's amplitude is 12000 of 32768; mixed to stereo it stays well above silence.
        Assert.InRange(WaveRecording.Rms(recording), 0.05, 0.5);
    }

    [Fact]
    public void Without_a_sound_device_the_game_runs_silently_with_one_warning()
    {
        using var folder = new TempFolder();

        var run = PlayTone(display, folder, "[general]\ndrivers=none-such\n");

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Single(run.Errors.Split('\n'), line => line.Contains("No sound device"));
        Assert.DoesNotContain("[Error]", run.Errors);
    }
}
