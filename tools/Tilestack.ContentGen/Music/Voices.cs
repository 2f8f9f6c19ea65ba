/*
 * Synthesises each instrument as a new mono array at LoopBuffer's rate, which Composer then
 * places, pans and scales. Attack and Release shape the edges of most voices, because a sound that
 * starts or stops abruptly clicks. Voices built on noise take the caller's Random and draw from it
 * for their samples, so a different length or order changes the sounds that follow.
 */
namespace Tilestack.ContentGen.Music;

/// <summary>The instruments: each turns one note (frequency, length in seconds) into mono samples.</summary>
public static class Voices
{
    private const int Rate = LoopBuffer.Rate;

    /// <summary>
    /// Equal temperament with note 69 at 440 Hz; twelve notes higher doubles it, so 81 gives 880
    /// Hz.
    /// </summary>
    public static float Midi(int note) => 440f * MathF.Pow(2, (note - 69) / 12f);

    /// <summary>A plucked string (Karplus-Strong): ukulele, guitar, harp.</summary>
    public static float[] Pluck(float freq, float seconds, Random random, float brightness = 0.5f)
    {
        var n = (int)(seconds * Rate);
        // The delay line's length sets the pitch in whole samples: 440 Hz gives 100 samples, which
        // sounds at 441 Hz. At least two are needed so that a sample and its neighbour differ.
        var period = Math.Max(2, (int)(Rate / freq));
        var line = new float[period];
        for (var i = 0; i < period; i++) line[i] = (float)(random.NextDouble() * 2 - 1);
        var output = new float[n];
        var at = 0;
        var damping = 0.996f - (1 - brightness) * 0.006f;
        for (var i = 0; i < n; i++)
        {
            var next = (at + 1) % period;
            var value = line[at];
            // Each pass mixes a sample with the average of itself and its neighbour. A lower
            // brightness gives that average more weight, so high tones fade sooner, and damping
            // below 1 makes the whole string die away.
            line[at] = damping * (brightness * value + (1 - brightness) * 0.5f * (value + line[next]));
            output[i] = value * Release(i, n);
            at = next;
        }
        return output;
    }

    /// <summary>A mallet on wood or metal: marimba, celesta, bells.</summary>
    public static float[] Mallet(float freq, float seconds, float metal = 0f)
    {
        var n = (int)(seconds * Rate);
        var output = new float[n];
        (float Ratio, float Gain, float Decay)[] partials = metal > 0
            ? [(1f, 1f, 2.2f), (2.76f, 0.35f * metal, 5f), (5.4f, 0.2f * metal, 9f), (8.93f, 0.08f * metal, 14f)]
            : [(1f, 1f, 4.5f), (3.99f, 0.25f, 12f), (10.65f, 0.05f, 30f)];
        foreach (var (ratio, gain, decay) in partials)
        {
            // Phase advance per sample in radians; the ratios are mostly not whole numbers, which
            // gives the struck sound rather than a string's harmonics.
            var w = 2 * MathF.PI * freq * ratio / Rate;
            for (var i = 0; i < n; i++)
                output[i] += gain * MathF.Sin(w * i) * MathF.Exp(-decay * i / Rate) * Attack(i, 0.002f) * Release(i, n);
        }
        return output;
    }

    /// <summary>A soft sustained chord voice: detuned sines with a slow swell.</summary>
    public static float[] Pad(float freq, float seconds, float warmth = 0.3f)
    {
        var n = (int)(seconds * Rate);
        var output = new float[n];
        foreach (var (detune, gain) in new[] { (1f, 1f), (1.004f, 0.7f), (0.996f, 0.7f), (2.002f, warmth), (3.0f, warmth * 0.3f) })
        {
            var w = 2 * MathF.PI * freq * detune / Rate;
            for (var i = 0; i < n; i++) output[i] += gain * MathF.Sin(w * i);
        }
        // Limiting each ramp to a third of the note keeps the swell and the fade from overlapping
        // in short notes.
        var attack = Math.Min(n / 3, (int)(0.6f * Rate));
        var release = Math.Min(n / 3, (int)(0.8f * Rate));
        for (var i = 0; i < n; i++)
        {
            var env = Math.Min(1f, i / (float)attack) * Math.Min(1f, (n - i) / (float)release);
            output[i] *= env * env * 0.3f;
        }
        return output;
    }

    /// <summary>A round bass: sine with a little second harmonic and a gentle decay.</summary>
    public static float[] Bass(float freq, float seconds)
    {
        var n = (int)(seconds * Rate);
        var output = new float[n];
        var w = 2 * MathF.PI * freq / Rate;
        for (var i = 0; i < n; i++)
            output[i] = (MathF.Sin(w * i) + 0.25f * MathF.Sin(2 * w * i)) * MathF.Exp(-1.6f * i / Rate) * Attack(i, 0.01f) * Release(i, n);
        return output;
    }

    /// <summary>A breathy flute-like lead with a late vibrato.</summary>
    public static float[] Flute(float freq, float seconds, Random random)
    {
        var n = (int)(seconds * Rate);
        var output = new float[n];
        double phase = 0;
        float breath = 0;
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)Rate;
            var vibrato = 1 + 0.006f * MathF.Sin(2 * MathF.PI * 5.2f * t) * Math.Min(1f, t / 0.4f);
            // The pitch changes from sample to sample, so the phase is summed up; computing it
            // from the time and the current frequency would make the wave jump.
            phase += freq * vibrato / Rate;
            breath += 0.05f * ((float)(random.NextDouble() * 2 - 1) - breath);
            // Keeps the fraction of the cycle, so the float sine gets a small argument and stays
            // precise in long notes.
            var p = (float)(phase - Math.Floor(phase));
            var tone = MathF.Sin(2 * MathF.PI * p) + 0.18f * MathF.Sin(4 * MathF.PI * p);
            output[i] = (tone + breath * 0.6f) * Attack(i, 0.06f) * Release(i, n, 0.12f);
        }
        return output;
    }

    /// <summary>Filtered noise bursts for shakers, sleigh bells and the sea.</summary>
    public static float[] Noise(float seconds, Random random, float low, float high, float decay)
    {
        var n = (int)(seconds * Rate);
        var output = new float[n];
        float lp = 0, hp = 0, prev = 0;
        var a = 1 - MathF.Exp(-2 * MathF.PI * high / Rate);
        var b = MathF.Exp(-2 * MathF.PI * low / Rate);
        for (var i = 0; i < n; i++)
        {
            // A one-pole low-pass at the upper frequency, followed by a high-pass at the lower
            // one, leaves the band between them. Both filters carry their state from sample to
            // sample.
            lp += a * ((float)(random.NextDouble() * 2 - 1) - lp);
            hp = b * (hp + lp - prev);
            prev = lp;
            output[i] = hp * MathF.Exp(-decay * i / Rate) * Attack(i, 0.001f) * Release(i, n);
        }
        return output;
    }

    /// <summary>A soft kick: a falling sine thump.</summary>
    public static float[] Kick(float seconds = 0.3f)
    {
        var n = (int)(seconds * Rate);
        var output = new float[n];
        double phase = 0;
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)Rate;
            // The frequency falls from 140 Hz towards 50 Hz, and the factor of 30 makes most of
            // the drop happen within the first tenth of a second.
            phase += (50 + 90 * MathF.Exp(-t * 30)) / Rate;
            output[i] = MathF.Sin((float)(2 * Math.PI * phase)) * MathF.Exp(-t * 12) * Attack(i, 0.001f) * Release(i, n);
        }
        return output;
    }

    /// <summary>A short rising chirp, for birds.</summary>
    public static float[] Chirp(float from, float to, float seconds)
    {
        var n = (int)(seconds * Rate);
        var output = new float[n];
        double phase = 0;
        for (var i = 0; i < n; i++)
        {
            var p = i / (float)n;
            phase += (from + (to - from) * p) / Rate;
            // Half a sine serves as the envelope: it starts at zero and returns close to it, so
            // Attack and Release aren't needed.
            output[i] = MathF.Sin((float)(2 * Math.PI * phase)) * MathF.Sin(MathF.PI * p);
        }
        return output;
    }

    private static float Attack(int i, float seconds) => Math.Min(1f, i / (seconds * Rate));

    private static float Release(int i, int n, float seconds = 0.02f) => Math.Min(1f, (n - i) / (seconds * Rate));
}
