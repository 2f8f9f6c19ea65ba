/*
 * Runs scenes of the test program in a child process and judges their sound from outside: by the
 * loudness of a recording, by the error output, or by the lines a scene prints. OpenAL is steered
 * through a configuration file written for each test and named to the child in ALSOFT_CONF. Play
 * covers the tests for which a fixed-step run of 600 ms is enough; the voice and crowd tests start
 * the program themselves because they wait for a number of frames.
 */
using System.Globalization;
using Tilestack.Desktop.Tests.Harness;

namespace Tilestack.Desktop.Tests.Windowed;

/// <summary>Sound goes out through OpenAL: its wave driver records what the game played into a file.</summary>
public sealed class AudioTests(XvfbDisplay display) : IClassFixture<XvfbDisplay>
{
    /// <summary>
    /// Returns once the run has an exit code, so the caller can read the recording from the same
    /// folder straight away. The folder must therefore outlive the call.
    /// </summary>
    private static ProgramRun Play(XvfbDisplay display, TempFolder folder, string scene, string configuration)
    {
        var conf = folder.File("alsoft.conf");
        File.WriteAllText(conf, configuration);
        return ProgramRun.Start(display,
            ["--scene", scene, "--fixed-step", "--data-dir", folder.File("data"), "--script", folder.Script("wait 600ms")],
            new Dictionary<string, string?> { ["ALSOFT_CONF"] = conf });
    }

    /// <summary>
    /// Naming wave as the sole driver keeps OpenAL from trying real hardware, so the result does
    /// not depend on the machine's sound card.
    /// </summary>
    private static string WaveDriver(string recording) => $"[general]\ndrivers=wave\n[wave]\nfile={recording}\n";

    /// <summary>
    /// A sine with a peak of 12000 / 32768, about 0.37, has an RMS of about 0.26. The accepted
    /// range of 0.05 to 0.5 leaves room on both sides for mixing and for some silence in the
    /// recording.
    /// </summary>
    [Fact]
    public void A_clip_made_in_memory_reaches_the_sound_device()
    {
        using var folder = new TempFolder();
        var recording = folder.File("out.wav");

        var run = Play(display, folder, "Tone", WaveDriver(recording));

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.DoesNotContain("No sound device", run.Errors);
        // The tone's amplitude is 12000 of 32768; mixed to stereo it stays well above silence.
        Assert.InRange(WavSound.Read(recording).Rms(), 0.05, 0.5);
    }

    [Fact]
    public void Shipped_ogg_music_and_a_wav_one_shot_reach_the_sound_device()
    {
        using var folder = new TempFolder();
        var recording = folder.File("out.wav");

        var run = Play(display, folder, "Music", WaveDriver(recording));

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.DoesNotContain("[Error]", run.Errors);
        // The limit only tells sound from silence; it does not check how loud the music is.
        Assert.True(WavSound.Read(recording).Rms() > 0.01, "the recording is silent");
    }

    [Fact]
    public void Without_a_sound_device_the_game_runs_silently_with_one_warning()
    {
        using var folder = new TempFolder();

        // No driver has this name, so OpenAL finds no device to open.
        var run = Play(display, folder, "Tone", "[general]\ndrivers=none-such\n");

        Assert.True(run.ExitCode == 0, run.ToString());
        // Single fails on no match as well as on two, so the warning can be neither missing nor
        // repeated.
        Assert.Single(run.Errors.Split('\n'), line => line.Contains("No sound device"));
        Assert.DoesNotContain("[Error]", run.Errors);
    }

    [Fact]
    public void A_voice_pauses_resumes_seeks_and_ends_on_the_device()
    {
        using var folder = new TempFolder();
        var conf = folder.File("alsoft.conf");
        File.WriteAllText(conf, WaveDriver(folder.File("out.wav")));
        // The device plays in real time: without fixed steps the frames keep to the clock, so that frame
        // numbers stand for times of the voice.
        var run = ProgramRun.Start(display,
            ["--scene", "Voice", "--data-dir", folder.File("data"), "--script", folder.Script("wait 150 frames")],
            new Dictionary<string, string?> { ["ALSOFT_CONF"] = conf });
        Assert.True(run.ExitCode == 0, run.ToString());

        // A line such as "voice 10 0.160 True" becomes the entry 10 with (0.160, true). A frame
        // printed twice makes ToDictionary throw, and a frame never printed makes the lookups
        // below throw.
        var voice = run.Output.Split('\n', StringSplitOptions.TrimEntries)
            .Where(l => l.StartsWith("voice ", StringComparison.Ordinal))
            .Select(l => l.Split(' '))
            .ToDictionary(w => int.Parse(w[1], CultureInfo.InvariantCulture),
                w => (Time: float.Parse(w[2], CultureInfo.InvariantCulture), Playing: bool.Parse(w[3])));

        Assert.True(voice[10] is { Playing: true, Time: > 0.05f and < 1f }, $"frame 10: {voice[10]}");
        // Paused from frame 20 to 50: the position holds.
        Assert.All(new[] { 20, 30, 40 }, f => Assert.Equal((voice[20].Time, false), voice[f]));
        // The scene calls UnPause before it prints in the same frame, so the line for frame 50
        // must already say True, just as the one for frame 20 already says False.
        Assert.True(voice[50].Playing);
        // Moved to 1.5 s at frame 60, then on from there.
        Assert.InRange(voice[60].Time, 1.45f, 1.55f);
        Assert.True(voice[80].Time > voice[60].Time, $"frames 60 and 80: {voice[60]}, {voice[80]}");
        // The two-second clip has ended by frame 140.
        Assert.False(voice[140].Playing);
    }

    [Fact]
    public void More_sounds_than_the_device_has_voices_for_skip_some_and_leave_the_clip_playable()
    {
        using var folder = new TempFolder();
        var conf = folder.File("alsoft.conf");
        File.WriteAllText(conf, WaveDriver(folder.File("out.wav")));
        var run = ProgramRun.Start(display,
            ["--scene", "Crowd", "--fixed-step", "--data-dir", folder.File("data"), "--script", folder.Script("wait 70 frames")],
            new Dictionary<string, string?> { ["ALSOFT_CONF"] = conf });

        Assert.True(run.ExitCode == 0, run.ToString());
        // However many sounds are skipped, the run may warn of it just once.
        Assert.Single(run.Errors.Split('\n'), line => line.Contains("Too many sounds at once"));
        Assert.DoesNotContain("[Error]", run.Errors);
        Assert.Contains("again True", run.Output);
    }
}
