/*
 * Holds the recipes for the short sounds and the table that names them. Each recipe opens a Synth
 * with a length in seconds and its own seed, mixes tones, bells and noise into its buffer, and
 * returns the samples from Finish. The fixed seed makes the noise repeatable from run to run.
 * Since Finish rescales the loudest sample, stroke amplitudes only set the balance inside an
 * effect; the peak passed to Finish sets its final level.
 */
using static Tilestack.ContentGen.Audio.Synth;

namespace Tilestack.ContentGen.Audio;

/// <summary>Every interface and board effect of the game, each made from a few synth strokes.</summary>
public static class SoundEffects
{
    /// <param name="Use">Where the game plays it; listed in content/README.md.</param>
    public sealed record Effect(string Name, string Use, Func<float[]> Make);

    /// <summary>
    /// Make holds the method itself, so listing the effects synthesises nothing. The name becomes
    /// both the catalog address and the WAV file name, so renaming an entry moves both.
    /// </summary>
    public static readonly IReadOnlyList<Effect> All =
    [
        new("ButtonClick", "every button press and shop-card click", ButtonClick),
        new("TileClick", "a tap on a tile", TileClick),
        new("PairRemoved", "a pair starts its removal", PairRemoved),
        new("StartGame", "the board has loaded", StartGame),
        new("LevelWon", "the board is cleared", LevelWon),
        new("Reshuffle", "the board re-deals", Reshuffle),
        new("WrongTap", "a tap on a blocked tile or a non-matching pair", WrongTap),
        new("StarLost", "the timer passes a star's time", StarLost),
        new("CoinShort", "coins spent or a small prize", CoinShort),
        new("CoinLong", "a big coin prize (wheel, win bonus, tutorial end)", CoinLong),
        new("ChestOpen", "a daily chest opens", ChestOpen),
        new("WheelTick", "one peg of the fortune wheel passing the pointer", WheelTick),
        new("WheelSpin", "the fortune wheel while it turns, slowing down", WheelSpin),
        new("WheelPrize", "the wheel stops on a prize", WheelPrize),
        new("PageSwap", "a page of a scrolling list snaps", PageSwap),
        new("Fail", "a failure notice", Fail),
        new("Hint", "a hint shows a pair", Hint),
        new("Toggle", "a switch or language toggle flips", Toggle),
        new("WindowOpen", "a window opens", WindowOpen),
        new("StatusUp", "a new player status", StatusUp),
    ];

    /// <summary>
    /// The tone drops an octave while a decay of 55 per second takes it to about 1% by 0.08 s,
    /// leaving a click rather than a note.
    /// </summary>
    private static float[] ButtonClick()
    {
        var s = new Synth(0.09f, 1);
        s.Tone(0, 0.08f, 1400, 700, 0.8f, Wave.Sine, 0.001f, 55);
        s.Noise(0, 0.02f, 0.3f, 2000, 8000, 0.0005f, 200);
        return s.Finish(0.7f);
    }

    private static float[] TileClick()
    {
        // A hard, woody knock of two tiles touching.
        var s = new Synth(0.1f, 2);
        s.Tone(0, 0.09f, 1180, 1050, 0.7f, Wave.Sine, 0.0005f, 60);
        // The upper tone is about 2.25 times the lower, not a whole multiple, and dies faster,
        // which keeps the knock from sounding like a pitched note.
        s.Tone(0, 0.06f, 2650, 2500, 0.35f, Wave.Sine, 0.0005f, 90);
        s.Noise(0, 0.03f, 0.5f, 1500, 6000, 0.0003f, 160);
        return s.Finish(0.75f);
    }

    /// <summary>
    /// Two bells seven semitones apart, about 1319 and 1976 Hz, the second entering while the first
    /// still rings.
    /// </summary>
    private static float[] PairRemoved()
    {
        var s = new Synth(0.55f, 3);
        s.Bell(0, 0.5f, Note(19), 0.6f);
        s.Bell(0.07f, 0.45f, Note(26), 0.5f);
        s.Noise(0.0f, 0.25f, 0.12f, 5000, 12000, 0.01f, 12);
        return s.Finish();
    }

    private static float[] StartGame()
    {
        var s = new Synth(0.8f, 4);
        // Semitones from A4: a C major chord from C5 (about 523 Hz) up to the C an octave higher.
        int[] notes = [3, 7, 10, 15];
        for (var i = 0; i < notes.Length; i++) s.Bell(i * 0.09f, 0.5f, Note(notes[i]), 0.5f, 0.8f);
        s.Noise(0, 0.5f, 0.08f, 300, 2500, 0.2f, 4);
        return s.Finish();
    }

    private static float[] LevelWon()
    {
        var s = new Synth(1.8f, 5);
        int[] notes = [3, 7, 10, 15, 19];
        for (var i = 0; i < notes.Length; i++)
        {
            s.Tone(i * 0.11f, 0.4f, Note(notes[i]), Note(notes[i]), 0.35f, Wave.Triangle, 0.005f, 5);
            s.Bell(i * 0.11f, 0.5f, Note(notes[i] + 12), 0.2f);
        }
        // The held chord enters after the last run note has started at 0.44 s, and ends at 1.75 s,
        // inside the 1.8 s buffer.
        foreach (var n in new[] { 3, 7, 10, 15 }) s.Tone(0.6f, 1.15f, Note(n), Note(n), 0.22f, Wave.Triangle, 0.02f, 2.2f);
        // Steps of 5 modulo 12 scatter the sparkle: 0, 5, 10, 3, 8 and so on, with no pitch
        // repeated in the ten bells.
        for (var i = 0; i < 10; i++) s.Bell(0.62f + i * 0.06f, 0.3f, Note(27 + (i * 5) % 12), 0.08f);
        return s.Finish();
    }

    private static float[] Reshuffle()
    {
        var s = new Synth(0.75f, 6);
        for (var i = 0; i < 9; i++)
        {
            // Odd knocks come 12 ms late, so the gaps alternate between 82 and 58 ms instead of
            // ticking evenly.
            var t = i * 0.07f + (i % 2) * 0.012f;
            s.Tone(t, 0.05f, 1000 + i * 60, 900 + i * 60, 0.35f, Wave.Sine, 0.0005f, 70);
            s.Noise(t, 0.04f, 0.35f, 1200, 5000, 0.0005f, 120);
        }
        s.Noise(0, 0.7f, 0.18f, 400, 3000, 0.3f, 2);
        return s.Finish(0.7f);
    }

    private static float[] WrongTap()
    {
        var s = new Synth(0.3f, 7);
        s.Tone(0, 0.12f, 210, 180, 0.45f, Wave.Square, 0.003f, 12);
        // Starts 10 ms after the first buzz ends and at the 180 Hz it fell to, so the pair reads
        // as one descent.
        s.Tone(0.13f, 0.15f, 180, 150, 0.45f, Wave.Square, 0.003f, 12);
        return s.Finish(0.55f);
    }

    private static float[] StarLost()
    {
        var s = new Synth(0.6f, 8);
        s.Tone(0, 0.55f, 880, 330, 0.6f, Wave.Triangle, 0.004f, 4);
        // Both ends are 1.5 times those of the main tone, so the two stay a fifth apart through
        // the whole glide.
        s.Tone(0, 0.55f, 1320, 495, 0.15f, Wave.Sine, 0.004f, 6);
        return s.Finish(0.6f);
    }

    private static float[] CoinShort()
    {
        var s = new Synth(0.45f, 9);
        s.Bell(0, 0.12f, Note(14), 0.5f, 1.3f);
        s.Bell(0.07f, 0.37f, Note(19), 0.6f, 1.3f);
        return s.Finish();
    }

    private static float[] CoinLong()
    {
        var s = new Synth(1.3f, 10);
        for (var i = 0; i < 10; i++)
        {
            var t = i * 0.085f;
            // The i % 3 term lifts successive coins by 0, 1 and 2 semitones, then starts over, so
            // the run does not repeat one pitch.
            s.Bell(t, 0.1f, Note(14 + (i % 3)), 0.4f, 1.3f);
            s.Bell(t + 0.05f, 0.35f, Note(19 + (i % 3)), 0.45f, 1.3f);
        }
        return s.Finish();
    }

    private static float[] ChestOpen()
    {
        var s = new Synth(1.3f, 11);
        s.Tone(0, 0.35f, 95, 140, 0.4f, Wave.Saw, 0.03f, 3);
        s.Noise(0, 0.35f, 0.25f, 200, 1200, 0.05f, 4);
        s.Tone(0.32f, 0.1f, 300, 150, 0.5f, Wave.Sine, 0.001f, 30);
        int[] notes = [10, 15, 19, 22, 27];
        // The last three bells would ring past 1.3 s; strokes stop at the buffer's end, and the
        // fade in Finish smooths the cut.
        for (var i = 0; i < notes.Length; i++) s.Bell(0.4f + i * 0.07f, 0.8f, Note(notes[i]), 0.35f);
        s.Noise(0.4f, 0.8f, 0.08f, 6000, 14000, 0.05f, 4);
        return s.Finish();
    }

    private static float[] WheelTick()
    {
        var s = new Synth(0.04f, 12);
        s.Tone(0, 0.035f, 2400, 1800, 0.6f, Wave.Sine, 0.0003f, 140);
        s.Noise(0, 0.015f, 0.4f, 3000, 10000, 0.0002f, 300);
        return s.Finish(0.6f);
    }

    private static float[] WheelSpin()
    {
        // Ticks that slow down as the wheel runs out.
        var s = new Synth(3.2f, 13);
        var t = 0f;
        var gap = 0.045f;
        // The gap grows by 4.5% per tick, from 45 ms to about 170 ms, giving 32 ticks. Stopping at
        // 3.05 s leaves room for the last one to die out.
        while (t < 3.05f)
        {
            s.Tone(t, 0.035f, 2400, 1800, 0.5f, Wave.Sine, 0.0003f, 140);
            s.Noise(t, 0.015f, 0.3f, 3000, 10000, 0.0002f, 300);
            t += gap;
            gap *= 1.045f;
        }
        return s.Finish(0.6f);
    }

    private static float[] WheelPrize()
    {
        var s = new Synth(1.3f, 14);
        int[] notes = [10, 15, 19, 22];
        for (var i = 0; i < notes.Length; i++) s.Tone(i * 0.09f, 0.5f, Note(notes[i]), Note(notes[i]), 0.35f, Wave.Triangle, 0.004f, 5);
        // 0.36 s is the next 0.09 s step after the four run notes, so the bells land in rhythm as
        // its goal.
        s.Bell(0.36f, 0.9f, Note(27), 0.4f);
        s.Bell(0.36f, 0.9f, Note(22), 0.3f);
        s.Noise(0.36f, 0.8f, 0.06f, 6000, 14000, 0.05f, 4);
        return s.Finish();
    }

    private static float[] PageSwap()
    {
        var s = new Synth(0.3f, 15);
        s.Noise(0, 0.28f, 0.7f, 500, 4500, 0.08f, 9);
        return s.Finish(0.45f);
    }

    private static float[] Fail()
    {
        var s = new Synth(0.9f, 16);
        int[] notes = [7, 3, -2];
        // Each of the three falling notes also sags by 2% in pitch, about a third of a semitone.
        for (var i = 0; i < notes.Length; i++) s.Tone(i * 0.17f, 0.4f, Note(notes[i]), Note(notes[i]) * 0.98f, 0.5f, Wave.Triangle, 0.005f, 5);
        return s.Finish(0.6f);
    }

    private static float[] Hint()
    {
        var s = new Synth(0.7f, 17);
        int[] notes = [15, 19, 22, 27, 31];
        for (var i = 0; i < notes.Length; i++) s.Bell(i * 0.06f, 0.4f, Note(notes[i]), 0.3f, 0.7f);
        // A faint tone rises from 600 to 1800 Hz beneath the bells and ties them into one sweep.
        s.Tone(0, 0.6f, 600, 1800, 0.08f, Wave.Sine, 0.1f, 3);
        return s.Finish(0.65f);
    }

    private static float[] Toggle()
    {
        var s = new Synth(0.08f, 18);
        // Glides upward, unlike the falling ButtonClick, so the two short clicks can be told
        // apart.
        s.Tone(0, 0.07f, 700, 1100, 0.6f, Wave.Sine, 0.001f, 45);
        s.Noise(0, 0.015f, 0.25f, 2000, 8000, 0.0003f, 250);
        return s.Finish(0.6f);
    }

    private static float[] WindowOpen()
    {
        var s = new Synth(0.3f, 19);
        s.Noise(0, 0.25f, 0.4f, 600, 3500, 0.05f, 12);
        s.Tone(0.02f, 0.2f, 500, 900, 0.4f, Wave.Sine, 0.01f, 14);
        return s.Finish(0.5f);
    }

    private static float[] StatusUp()
    {
        var s = new Synth(1.6f, 20);
        s.Tone(0, 0.25f, Note(10), Note(10), 0.4f, Wave.Triangle, 0.005f, 5);
        s.Tone(0.18f, 1.2f, Note(15), Note(15), 0.4f, Wave.Triangle, 0.005f, 2.4f);
        s.Tone(0.18f, 1.2f, Note(19), Note(19), 0.25f, Wave.Triangle, 0.005f, 2.4f);
        // Steps of 7 modulo 12 visit each of the twelve semitones once in a scattered order.
        for (var i = 0; i < 12; i++) s.Bell(0.2f + i * 0.05f, 0.35f, Note(27 + (i * 7) % 12), 0.07f);
        return s.Finish();
    }
}
