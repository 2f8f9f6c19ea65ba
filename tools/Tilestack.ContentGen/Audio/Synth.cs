namespace Tilestack.ContentGen.Audio;

/// <summary>A mono sketch pad for short effects: tones, bells and noise mixed into one buffer at given times.</summary>
public sealed class Synth
{
    public const int Rate = Wav.SampleRate;
    private readonly Random _random;

    public Synth(float seconds, int seed)
    {
        Buffer = new float[(int)(seconds * Rate)];
        _random = new Random(seed);
    }

    public float[] Buffer { get; }

    public enum Wave { Sine, Triangle, Square, Saw }

    /// <summary>A tone gliding from <paramref name="from"/> to <paramref name="to"/> Hz with a quick attack and an exponential fall.</summary>
    public void Tone(float start, float length, float from, float to, float amplitude, Wave wave = Wave.Sine, float attack = 0.004f, float decay = 6f)
    {
        var phase = 0.0;
        var first = (int)(start * Rate);
        var count = (int)(length * Rate);
        for (var i = 0; i < count && first + i < Buffer.Length; i++)
        {
            var t = i / (float)Rate;
            var progress = i / (float)count;
            var freq = from * MathF.Pow(to / from, progress);
            phase += freq / Rate;
            var env = Envelope(t, length, attack, decay);
            Buffer[first + i] += amplitude * env * Oscillator(wave, phase);
        }
    }

    /// <summary>A struck bell or glass: a few inharmonic partials, the higher ones dying sooner.</summary>
    public void Bell(float start, float length, float freq, float amplitude, float brightness = 1f)
    {
        (float Ratio, float Gain, float Decay)[] partials = [(1f, 1f, 4f), (2.01f, 0.45f * brightness, 7f), (3.02f, 0.22f * brightness, 10f), (4.17f, 0.12f * brightness, 14f)];
        foreach (var (ratio, gain, decay) in partials)
            Tone(start, length, freq * ratio, freq * ratio, amplitude * gain, Wave.Sine, 0.002f, decay / Math.Max(length, 0.2f));
    }

    /// <summary>Noise through a one-pole band: <paramref name="low"/>..<paramref name="high"/> Hz, rising and falling with the envelope.</summary>
    public void Noise(float start, float length, float amplitude, float low, float high, float attack = 0.002f, float decay = 10f)
    {
        var first = (int)(start * Rate);
        var count = (int)(length * Rate);
        float lp = 0, hp = 0, prev = 0;
        var lowAlpha = 1 - MathF.Exp(-2 * MathF.PI * high / Rate);
        var highAlpha = MathF.Exp(-2 * MathF.PI * low / Rate);
        for (var i = 0; i < count && first + i < Buffer.Length; i++)
        {
            var white = (float)(_random.NextDouble() * 2 - 1);
            lp += lowAlpha * (white - lp);
            hp = highAlpha * (hp + lp - prev);
            prev = lp;
            Buffer[first + i] += amplitude * Envelope(i / (float)Rate, length, attack, decay) * hp;
        }
    }

    /// <summary>Scales the loudest sample to <paramref name="peak"/> and fades both ends, so no effect starts or ends with a click.</summary>
    public float[] Finish(float peak = 0.8f)
    {
        var max = Buffer.Max(MathF.Abs);
        if (max > 0) for (var i = 0; i < Buffer.Length; i++) Buffer[i] *= peak / max;
        Fade(Buffer, (int)(0.003f * Rate), (int)(0.012f * Rate));
        return Buffer;
    }

    public static void Fade(float[] buffer, int fadeIn, int fadeOut)
    {
        for (var i = 0; i < fadeIn && i < buffer.Length; i++) buffer[i] *= i / (float)fadeIn;
        for (var i = 0; i < fadeOut && i < buffer.Length; i++) buffer[buffer.Length - 1 - i] *= i / (float)fadeOut;
    }

    public static float Oscillator(Wave wave, double phase)
    {
        var p = (float)(phase - Math.Floor(phase));
        return wave switch
        {
            Wave.Sine => MathF.Sin(2 * MathF.PI * p),
            Wave.Triangle => 4 * MathF.Abs(p - 0.5f) - 1,
            Wave.Square => p < 0.5f ? 0.7f : -0.7f,
            _ => 2 * p - 1,
        };
    }

    private static float Envelope(float t, float length, float attack, float decay)
    {
        var rise = attack > 0 ? Math.Min(1f, t / attack) : 1f;
        var release = Math.Min(1f, (length - t) / 0.01f);
        return rise * MathF.Exp(-decay * t) * Math.Max(0f, release);
    }

    /// <summary>Frequency of a note by its semitone distance from A4 (440 Hz).</summary>
    public static float Note(int semitonesFromA4) => 440f * MathF.Pow(2, semitonesFromA4 / 12f);
}
