using Tilestack.Engine;

namespace LevelBuilder.Scripts;

/// <summary>
/// The tint of a builder tile: tiles of the viewed layer show white when free and, when busy, halfway between the
/// two shades of the layers below; tiles of the layers below are darker, again a shade darker when busy.
/// </summary>
public static class TileColors
{
    public static readonly Color Shadow = new(0.7f, 0.7f, 0.7f);
    public static readonly Color Availability = new(0.5f, 0.5f, 0.5f);
    public static readonly Color BusyInView = Halfway(Availability, Shadow);

    public static Color Of(int layer, bool busy, int viewedLayer) => Of(layer, busy, viewedLayer, Shadow, Availability);

    public static Color Of(int layer, bool busy, int viewedLayer, Color shadow, Color availability) =>
        layer < viewedLayer ? busy ? availability : shadow
        : busy ? Halfway(availability, shadow) : Color.White;

    private static Color Halfway(Color a, Color b) => new((a.R + b.R) / 2, (a.G + b.G) / 2, (a.B + b.B) / 2, (a.A + b.A) / 2);
}
