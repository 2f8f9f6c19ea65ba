namespace Tilestack.ContentGen.Music;

public enum ChordVoice { Pad, Strum, Arpeggio, Harp }
public enum LeadVoice { Flute, Marimba, Celesta, Pluck }
public enum Ambience { None, Sea, Birds, SleighBells }

/// <summary>What one clip plays: key, tempo, one chord per bar (scale degrees from 0), and its instruments.
/// <see cref="Bars"/> bars at <see cref="Bpm"/> give the loop's length.</summary>
public sealed record Arrangement(int Seed, int Bpm, int Key, bool Minor, int[] Progression, int Repeats)
{
    public ChordVoice Chords { get; init; } = ChordVoice.Pad;
    public LeadVoice Lead { get; init; } = LeadVoice.Flute;
    public float LeadDensity { get; init; } = 0.6f;
    public bool Bass { get; init; } = true;
    public bool Beat { get; init; }
    public Ambience Ambience { get; init; }
    public float Reverb { get; init; } = 0.35f;

    public int Bars => Progression.Length * Repeats;
    public double Seconds => Bars * 4 * 60.0 / Bpm;
}
