namespace Tilestack.ContentGen.Music;

/// <summary>A stereo buffer that is one loop long: whatever rings past the end wraps round to the start, so
/// the loop's end joins its start exactly as any other two neighbouring samples do.</summary>
public sealed class LoopBuffer(int length)
{
    public const int Rate = 44100;

    public float[] Left { get; } = new float[length];
    public float[] Right { get; } = new float[length];
    public int Length => Left.Length;

    /// <summary>Adds a mono voice starting at sample <paramref name="start"/>; <paramref name="pan"/> runs from -1 (left) to 1 (right).</summary>
    public void Add(int start, ReadOnlySpan<float> voice, float gain, float pan)
    {
        var l = gain * MathF.Sqrt((1 - pan) / 2);
        var r = gain * MathF.Sqrt((1 + pan) / 2);
        var at = ((start % Length) + Length) % Length;
        for (var i = 0; i < voice.Length; i++)
        {
            Left[at] += voice[i] * l;
            Right[at] += voice[i] * r;
            if (++at == Length) at = 0;
        }
    }

    /// <summary>A soft room: a few feedback echoes per side. It runs round the loop twice so the tail of the end
    /// is already in the start, then adds the wet signal.</summary>
    public void Reverb(float mix)
    {
        int[] delaysLeft = [1557, 1617, 1491, 1422], delaysRight = [1277, 1356, 1188, 1116];
        Left.AsSpan().CopyTo(Apply(Left, delaysLeft, mix));
        Right.AsSpan().CopyTo(Apply(Right, delaysRight, mix));
    }

    private static float[] Apply(float[] dry, int[] delays, float mix)
    {
        var n = dry.Length;
        var wet = new float[n];
        foreach (var delay in delays)
        {
            var line = new float[delay];
            var at = 0;
            float low = 0;
            for (var pass = 0; pass < 2; pass++)
                for (var i = 0; i < n; i++)
                {
                    var output = line[at];
                    low += 0.35f * (output - low);
                    line[at] = dry[i] + low * 0.8f;
                    if (++at == delay) at = 0;
                    if (pass == 1) wet[i] += output / delays.Length;
                }
        }
        var result = new float[n];
        for (var i = 0; i < n; i++) result[i] = dry[i] + wet[i] * mix;
        return result;
    }

    /// <summary>Scales to a peak of <paramref name="peak"/> and interleaves.</summary>
    public float[] Interleaved(float peak)
    {
        var max = 1e-6f;
        for (var i = 0; i < Length; i++) max = Math.Max(max, Math.Max(Math.Abs(Left[i]), Math.Abs(Right[i])));
        var scale = peak / max;
        var output = new float[Length * 2];
        for (var i = 0; i < Length; i++)
        {
            output[i * 2] = Left[i] * scale;
            output[i * 2 + 1] = Right[i] * scale;
        }
        return output;
    }
}
