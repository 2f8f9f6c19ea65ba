namespace Tilestack.ContentGen.Music;

/// <summary>The four music themes by their shop ids, each a calm menu loop and a steadier play loop.</summary>
public static class MusicThemes
{
    public sealed record Theme(string Name, Arrangement Menu, Arrangement Play);

    public static readonly IReadOnlyList<Theme> All =
    [
        // Ocean: slow major-seven colours over the swell of the sea, harp and flute.
        new("OceanSound",
            new Arrangement(101, 66, 62, false, [0, 5, 3, 4, 0, 5, 1, 4], 2) { Chords = ChordVoice.Harp, Lead = LeadVoice.Flute, LeadDensity = 0.4f, Ambience = Ambience.Sea, Reverb = 0.5f },
            new Arrangement(102, 80, 62, false, [0, 3, 5, 4], 5) { Chords = ChordVoice.Arpeggio, Lead = LeadVoice.Flute, LeadDensity = 0.5f, Ambience = Ambience.Sea, Reverb = 0.45f }),
        // Nature: marimba and birdsong in a light minor mode.
        new("NaturalSound",
            new Arrangement(201, 72, 57, true, [0, 5, 2, 6], 4) { Chords = ChordVoice.Pad, Lead = LeadVoice.Marimba, LeadDensity = 0.55f, Ambience = Ambience.Birds, Reverb = 0.4f },
            new Arrangement(202, 92, 57, true, [0, 3, 6, 2, 5, 3, 4, 4], 3) { Chords = ChordVoice.Arpeggio, Lead = LeadVoice.Marimba, LeadDensity = 0.7f, Ambience = Ambience.Birds, Beat = true, Reverb = 0.3f }),
        // Ukulele: a sunny strum, plucked tune and a soft shuffle.
        new("UkuleleSound",
            new Arrangement(301, 88, 60, false, [0, 4, 5, 3], 5) { Chords = ChordVoice.Strum, Lead = LeadVoice.Pluck, LeadDensity = 0.5f, Reverb = 0.25f },
            new Arrangement(302, 100, 65, false, [0, 5, 3, 4, 0, 5, 1, 4], 3) { Chords = ChordVoice.Strum, Lead = LeadVoice.Pluck, LeadDensity = 0.65f, Beat = true, Reverb = 0.2f }),
        // New Year: celesta over warm pads and sleigh bells.
        new("NewYearSound",
            new Arrangement(401, 76, 65, false, [0, 3, 1, 4], 5) { Chords = ChordVoice.Pad, Lead = LeadVoice.Celesta, LeadDensity = 0.5f, Ambience = Ambience.SleighBells, Reverb = 0.45f },
            new Arrangement(402, 96, 67, false, [0, 5, 3, 4, 0, 3, 4, 0], 3) { Chords = ChordVoice.Arpeggio, Lead = LeadVoice.Celesta, LeadDensity = 0.6f, Ambience = Ambience.SleighBells, Beat = true, Reverb = 0.35f }),
    ];
}
