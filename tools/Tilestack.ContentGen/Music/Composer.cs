/*
 * Renders an arrangement in three steps: Play adds all voices to a loop buffer, the buffer gets
 * its reverb, and the result is scaled and interleaved. Positions are counted in beats from the
 * start of the loop and become sample indexes in At. A single seeded random source is shared by
 * the melody, the plucked chords, the noise and the birds, so adding, removing or moving one draw
 * changes whatever is drawn after it.
 */
namespace Tilestack.ContentGen.Music;

/// <summary>Plays an <see cref="Arrangement"/> into a loop: chords, bass, a melody made of repeated phrases,
/// a light beat and the theme's ambience, all seeded so that every run writes the same samples.</summary>
public sealed class Composer
{
    /// <summary>
    /// Semitones above the key for the seven scale steps; Pitch indexes this table, so it needs
    /// exactly seven values.
    /// </summary>
    private static readonly int[] Major = [0, 2, 4, 5, 7, 9, 11];
    private static readonly int[] NaturalMinor = [0, 2, 3, 5, 7, 8, 10];

    // Melody rhythms per bar, in eighth notes: (start, length).
    private static readonly (int Start, int Length)[][] Rhythms =
    [
        [(0, 2), (2, 2), (4, 4)],
        [(0, 3), (3, 1), (4, 2), (6, 2)],
        [(0, 4), (4, 2), (6, 2)],
        [(0, 2), (2, 1), (3, 1), (4, 4)],
        [(0, 6), (6, 2)],
        [(1, 1), (2, 2), (4, 2), (6, 2)],
    ];

    private readonly Arrangement _a;
    private readonly Random _random;
    private readonly LoopBuffer _loop;
    private readonly double _samplesPerBeat;

    private Composer(Arrangement arrangement)
    {
        _a = arrangement;
        _random = new Random(arrangement.Seed);
        // Kept as a fraction, because at 66 BPM a beat is 40090.9 samples and a rounded value
        // would drift over many bars.
        _samplesPerBeat = LoopBuffer.Rate * 60.0 / arrangement.Bpm;
        _loop = new LoopBuffer((int)Math.Round(arrangement.Bars * 4 * _samplesPerBeat));
    }

    /// <summary>Interleaved stereo samples of one loop.</summary>
    public static float[] Render(Arrangement arrangement)
    {
        var composer = new Composer(arrangement);
        composer.Play();
        // Reverb has to come before Interleaved, which measures the peak: echoes added later could
        // push the signal above 0.7.
        composer._loop.Reverb(arrangement.Reverb);
        return composer._loop.Interleaved(0.7f);
    }

    private int[] Scale => _a.Minor ? NaturalMinor : Major;

    /// <summary>
    /// Rounds from the absolute beat, so rounding errors don't add up. A position past the end is
    /// fine, since LoopBuffer.Add wraps it.
    /// </summary>
    private int At(double beat) => (int)Math.Round(beat * _samplesPerBeat);

    private float BeatSeconds => 60f / _a.Bpm;

    /// <summary>The pitch of scale step <paramref name="step"/> (any integer) above the key.</summary>
    private int Pitch(int step)
    {
        // Floor and the double modulo keep negative steps in the right octave: in major, step -1
        // gives octave -1 and index 6, so key - 12 + 11, one semitone below the key.
        var octave = (int)Math.Floor(step / 7.0);
        return _a.Key + octave * 12 + Scale[((step % 7) + 7) % 7];
    }

    private int[] Triad(int degree) => [degree, degree + 2, degree + 4];

    private void Play()
    {
        // Composed before the bars are played, so its draws come first from the seed and the tune
        // stays the same when the chord voice, beat or ambience changes.
        var melody = Melody();
        for (var bar = 0; bar < _a.Bars; bar++)
        {
            var degree = _a.Progression[bar % _a.Progression.Length];
            Chord(bar, degree);
            if (_a.Bass) Bass(bar, degree);
            if (_a.Beat) Beat(bar);
        }
        foreach (var (beat, length, pitch) in melody) Lead(beat, length, pitch);
        Ambient();
    }

    private void Chord(int bar, int degree)
    {
        var tones = Triad(degree).Select(s => Pitch(s) - 12).ToArray();
        var start = bar * 4.0;
        switch (_a.Chords)
        {
            case ChordVoice.Pad:
                // Each pad lasts 4.6 beats in a bar of 4, so it fades under the next chord. The
                // three tones are panned to -0.4, 0 and 0.4.
                foreach (var (t, i) in tones.Select((t, i) => (t, i)))
                    _loop.Add(At(start), Voices.Pad(Voices.Midi(t), BeatSeconds * 4.6f), 0.22f, (i - 1) * 0.4f);
                break;
            case ChordVoice.Strum:
                // down, down-up, up-down-up: the island strum
                double[] strokes = [0, 1, 1.5, 2.5, 3, 3.5];
                foreach (var (s, k) in strokes.Select((s, k) => (s, k)))
                {
                    var up = k % 2 == 1;
                    for (var i = 0; i < tones.Length + 1; i++)
                    {
                        var note = i < tones.Length ? tones[i] + 12 : tones[0] + 24;
                        // Strokes with an odd index run from the highest note to the lowest. With
                        // four notes the order is 3 - i, so the top note (i = 3) sounds first;
                        // each later one follows 260 samples, about 6 ms, behind.
                        var order = up ? tones.Length - i : i;
                        var gain = (s % 1 == 0 ? 0.16f : 0.11f) * (k == 0 ? 1.2f : 1f);
                        _loop.Add(At(start + s) + order * 260, Voices.Pluck(Voices.Midi(note), BeatSeconds * 1.4f, _random, 0.55f), gain, (i - 1.5f) * 0.25f);
                    }
                }
                break;
            case ChordVoice.Arpeggio:
            case ChordVoice.Harp:
                int[] pattern = [0, 1, 2, 3, 2, 1, 0, 1];
                for (var e = 0; e < 8; e++)
                {
                    var index = pattern[e];
                    // Index 3 stands for the root an octave above index 0, which closes the
                    // three-note chord at the top of the pattern.
                    var note = index < 3 ? tones[index] + 12 : tones[0] + 24;
                    var voice = _a.Chords == ChordVoice.Harp
                        ? Voices.Pluck(Voices.Midi(note), BeatSeconds * 2.2f, _random, 0.35f)
                        : Voices.Mallet(Voices.Midi(note), BeatSeconds * 1.6f);
                    _loop.Add(At(start + e * 0.5), voice, e == 0 ? 0.2f : 0.14f, (index - 1.5f) * 0.35f);
                }
                foreach (var t in tones) _loop.Add(At(start), Voices.Pad(Voices.Midi(t), BeatSeconds * 4.6f, 0.15f), 0.1f, 0);
                break;
        }
    }

    private void Bass(int bar, int degree)
    {
        var root = Pitch(degree) - 24;
        var fifth = Pitch(degree + 4) - 24;
        _loop.Add(At(bar * 4.0), Voices.Bass(Voices.Midi(root), BeatSeconds * 1.9f), 0.3f, 0);
        // On the third beat even bars move to the fifth and odd bars stay on the root, so the bass
        // line repeats every two bars when the chord does not change.
        _loop.Add(At(bar * 4.0 + 2), Voices.Bass(Voices.Midi(bar % 2 == 0 ? fifth : root), BeatSeconds * 1.9f), 0.26f, 0);
    }

    private void Beat(int bar)
    {
        for (var b = 0; b < 4; b++)
        {
            if (b % 2 == 0) _loop.Add(At(bar * 4.0 + b), Voices.Kick(), 0.35f, 0);
            for (var half = 0; half < 2; half++)
                _loop.Add(At(bar * 4.0 + b + half * 0.5), Voices.Noise(0.08f, _random, 5000, 11000, 40), half == 1 ? 0.09f : 0.05f, 0.3f);
        }
    }

    /// <summary>Four-bar phrases in the form A A' B A: the same tune comes back, so the loop sounds composed.</summary>
    private List<(double Beat, double Length, int Pitch)> Melody()
    {
        var phraseBars = 4;
        // Twenty bars give five phrases: a, a varied, b, a, a. A loop shorter than four bars still
        // gets one phrase, and the check against Bars below cuts off what doesn't fit.
        var phrases = Math.Max(1, _a.Bars / phraseBars);
        var a = Phrase(0);
        var b = Phrase(phraseBars);
        var notes = new List<(double, double, int)>();
        for (var p = 0; p < phrases; p++)
        {
            var source = (p % 4) switch { 2 => b, _ => a };
            foreach (var (beat, length, step) in source)
            {
                var bar = p * phraseBars + (int)(beat / 4);
                if (bar >= _a.Bars) continue;
                // Beat 12 starts the phrase's fourth bar, so the second phrase of each group of
                // four repeats the tune but ends two scale steps higher.
                var varied = p % 4 == 1 && beat >= 12 ? step + 2 : step;
                notes.Add((p * phraseBars * 4 + beat, length, Pitch(varied) + 12));
            }
        }
        return notes;
    }

    private List<(double Beat, double Length, int Step)> Phrase(int firstBar)
    {
        var notes = new List<(double, double, int)>();
        var step = 4;
        for (var bar = 0; bar < 4; bar++)
        {
            var degree = _a.Progression[(firstBar + bar) % _a.Progression.Length];
            // The chord's tones in neighbouring octaves, kept within steps 0 to 11. Degree 5 has
            // 5, 7 and 9, and the octave below adds 0 and 2.
            var chordSteps = Triad(degree).SelectMany(s => new[] { s, s + 7, s - 7 }).Where(s => s >= 0 && s <= 11).ToArray();
            // Drawn even for the last bar, which then replaces it with a fixed ending; skipping
            // the draw there would shift the random sequence for the notes after it.
            var rhythm = Rhythms[_random.Next(Rhythms.Length)];
            if (bar == 3) rhythm = [(0, 2), (2, 6)];
            foreach (var (start, length) in rhythm)
            {
                // A note on the first beat is never dropped and takes no draw. Others sound with a
                // chance of LeadDensity + 0.25, so 0.4 keeps about 65% and 0.75 or more keeps them
                // all.
                if (start > 0 && _random.NextDouble() > _a.LeadDensity + 0.25) continue;
                // Notes on the first and third beats take the chord tone nearest to the previous
                // step, ties broken at random. The others move by -2 to 2 steps, as the upper
                // bound of Next is exclusive.
                if (start % 4 == 0)
                    step = chordSteps.OrderBy(s => Math.Abs(s - step)).ThenBy(_ => _random.Next()).First();
                else
                    step = Math.Clamp(step + _random.Next(-2, 3), 0, 11);
                notes.Add((bar * 4 + start * 0.5, length * 0.5, step));
            }
        }
        return notes;
    }

    private void Lead(double beat, double length, int pitch)
    {
        var seconds = (float)length * BeatSeconds;
        var freq = Voices.Midi(pitch);
        var (voice, gain) = _a.Lead switch
        {
            LeadVoice.Flute => (Voices.Flute(freq, seconds + 0.1f, _random), 0.2f),
            LeadVoice.Marimba => (Voices.Mallet(freq, Math.Max(seconds, 0.6f)), 0.28f),
            LeadVoice.Celesta => (Voices.Mallet(freq * 2, Math.Max(seconds, 1.2f), metal: 1f), 0.22f),
            _ => (Voices.Pluck(freq, Math.Max(seconds, 0.8f), _random, 0.6f), 0.3f),
        };
        _loop.Add(At(beat), voice, gain, 0.15f);
    }

    private void Ambient()
    {
        var bars = _a.Bars;
        switch (_a.Ambience)
        {
            case Ambience.Sea:
                // one slow wave every two bars, overlapping the next
                for (var bar = 0; bar < bars; bar += 2)
                {
                    // A wave lasts 12 beats, three bars, and a new one starts every two, so
                    // neighbours overlap by a bar. The squared sine below makes it swell from
                    // silence and fade again, which is why the noise gets no decay.
                    var wave = Voices.Noise(BeatSeconds * 12, _random, 150, 1400, 0);
                    for (var i = 0; i < wave.Length; i++) wave[i] *= MathF.Pow(MathF.Sin(MathF.PI * i / wave.Length), 2);
                    _loop.Add(At(bar * 4.0), wave, 0.15f, bar % 4 == 0 ? -0.4f : 0.4f);
                }
                break;
            case Ambience.Birds:
                for (var bar = 1; bar < bars; bar += 2 + _random.Next(2))
                {
                    var beat = bar * 4.0 + _random.Next(8) * 0.5;
                    var baseFreq = 2600 + _random.Next(1400);
                    for (var k = 0; k < 2 + _random.Next(3); k++)
                        _loop.Add(At(beat) + k * 4200, Voices.Chirp(baseFreq, baseFreq * 1.35f, 0.07f), 0.07f, _random.NextSingle() * 1.6f - 0.8f);
                }
                break;
            case Ambience.SleighBells:
                for (var beat = 0; beat < bars * 4; beat++)
                {
                    _loop.Add(At(beat), Voices.Noise(0.18f, _random, 6000, 14000, 18), 0.1f, -0.3f);
                    _loop.Add(At(beat + 0.5), Voices.Noise(0.1f, _random, 7000, 14000, 30), 0.05f, -0.3f);
                }
                break;
        }
    }
}
