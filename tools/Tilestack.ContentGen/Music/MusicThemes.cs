namespace Tilestack.ContentGen.Music;

/// <summary>The four music themes by their shop ids; each has a menu clip and a play clip.</summary>
public static class MusicThemes
{
    public sealed record Theme(string Name);

    public static readonly IReadOnlyList<Theme> All = [new("OceanSound"), new("NaturalSound"), new("UkuleleSound"), new("NewYearSound")];
}
