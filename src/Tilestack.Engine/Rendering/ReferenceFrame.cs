using System.Numerics;

namespace Tilestack.Engine.Rendering;

/// <summary>
/// How the interface's 1080x1920 reference area sits in a window, centred, with <see cref="Scale"/>
/// viewport pixels to one reference pixel. A portrait window holds the whole area, as large as fits. A
/// landscape window (wider than tall) is scaled by its height alone, <see cref="LandscapeHeight"/>
/// reference pixels to the window's height, so that text keeps the size it has in a portrait window of
/// that height; it shows the middle band of the area and the margins left and right of it, and the
/// interface lays itself out across that wide band. The window around the area is not a border: the
/// world and the canvases fill all of it. Reference coordinates (origin top-left of the area, y down)
/// are what input and scripts speak.
/// </summary>
public readonly record struct ReferenceFrame(Rect Area, float Scale, Vector2 ViewportSize)
{
    public const float ReferenceWidth = 1080f;
    public const float ReferenceHeight = 1920f;

    /// <summary>Reference pixels a landscape window is high.</summary>
    public const float LandscapeHeight = 1080f;

    /// <summary>True for a window wider than it is high, which the interface lays out across its width.</summary>
    public bool IsLandscape => ViewportSize.X > ViewportSize.Y;

    public static ReferenceFrame Fit(float viewportWidth, float viewportHeight)
    {
        if (viewportWidth <= 0 || viewportHeight <= 0) return new ReferenceFrame(new Rect(0, 0, 0, 0), 0f, Vector2.Zero);
        var scale = viewportWidth > viewportHeight
            ? viewportHeight / LandscapeHeight
            : MathF.Min(viewportWidth / ReferenceWidth, viewportHeight / ReferenceHeight);
        var width = ReferenceWidth * scale;
        var height = ReferenceHeight * scale;
        return new ReferenceFrame(new Rect((viewportWidth - width) / 2f, (viewportHeight - height) / 2f, width, height), scale,
            new Vector2(viewportWidth, viewportHeight));
    }

    /// <summary>The whole window in reference coordinates: the reference area and the margins beside it.</summary>
    public Rect Visible => Scale <= 0
        ? new Rect(0, 0, ReferenceWidth, ReferenceHeight)
        : new Rect(-Area.X / Scale, -Area.Y / Scale, ViewportSize.X / Scale, ViewportSize.Y / Scale);

    /// <summary>Reference pixels (origin top-left of the reference area, y down) to viewport pixels.</summary>
    public Vector2 ReferenceToViewport(Vector2 reference) => new(Area.X + reference.X * Scale, Area.Y + reference.Y * Scale);

    public Vector2 ViewportToReference(Vector2 viewport) =>
        Scale <= 0 ? Vector2.Zero : new((viewport.X - Area.X) / Scale, (viewport.Y - Area.Y) / Scale);
}
