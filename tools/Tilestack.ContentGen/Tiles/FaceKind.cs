namespace Tilestack.ContentGen.Tiles;

/// <summary>The 42 faces of a tile set by face id: three suits of nine, four winds, three dragons, four flowers, four seasons.</summary>
public enum FaceGroup { Circles, Bamboo, Numerals, Wind, Dragon, Flower, Season }

public readonly record struct FaceKind(FaceGroup Group, int Rank)
{
    public const int Count = 42;

    /// <summary>Face ids start at 1: circles 1–9, bamboo 10–18, numerals 19–27, winds 28–31 (east, south, west,
    /// north), dragons 32–34 (red, green, white), flowers 35–38, seasons 39–42. Rank starts at 1 in each group.</summary>
    public static FaceKind Of(int faceId) => faceId switch
    {
        >= 1 and <= 9 => new(FaceGroup.Circles, faceId),
        >= 10 and <= 18 => new(FaceGroup.Bamboo, faceId - 9),
        >= 19 and <= 27 => new(FaceGroup.Numerals, faceId - 18),
        >= 28 and <= 31 => new(FaceGroup.Wind, faceId - 27),
        >= 32 and <= 34 => new(FaceGroup.Dragon, faceId - 31),
        >= 35 and <= 38 => new(FaceGroup.Flower, faceId - 34),
        >= 39 and <= 42 => new(FaceGroup.Season, faceId - 38),
        _ => throw new ArgumentOutOfRangeException(nameof(faceId), faceId, "Face ids run from 1 to 42."),
    };
}
