using Tilestack.Engine;

namespace LevelBuilder.Scripts;

/// <summary>
/// The tint of a builder tile: tiles of the viewed layer show white when free and grey when busy; tiles of the
/// layers below are darker, again a shade darker when busy.
/// </summary>
public static class TileColors
{
    public static readonly Color Shadow = new(0.7f, 0.7f, 0.7f);
    public static readonly Color Availability = new(0.5f, 0.5f, 0.5f);
    public static readonly Color BusyInView = new(0.6f, 0.6f, 0.6f);

    public static Color Of(int layer, bool busy, int viewedLayer) =>
        layer < viewedLayer ? busy ? Availability : Shadow
        : busy ? BusyInView : Color.White;
}
