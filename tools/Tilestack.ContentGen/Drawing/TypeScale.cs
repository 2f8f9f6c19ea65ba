namespace Tilestack.ContentGen.Drawing;

/// <summary>Text sizes in pixels on the 1080 x 1920 reference screen; content/README.md lists them.</summary>
public static class TypeScale
{
    public const float Display = 96;
    public const float Title = 64;
    public const float Heading = 48;
    public const float Body = 36;
    public const float Caption = 28;
    public const float Small = 22;

    public static IEnumerable<(string Name, float Size)> Named() =>
        [("Display", Display), ("Title", Title), ("Heading", Heading), ("Body", Body), ("Caption", Caption), ("Small", Small)];
}
