using System.Numerics;

namespace Tilestack.Engine.Rendering;

/// <summary>
/// Where the portrait game area sits in a window: the largest rectangle of the reference shape centred
/// in the viewport, and how many viewport pixels one reference pixel covers.
/// </summary>
public readonly record struct Letterbox(Rect Area, float Scale)
{
    public const float ReferenceWidth = 1080f;
    public const float ReferenceHeight = 1920f;

    public static Letterbox Fit(float viewportWidth, float viewportHeight)
    {
        if (viewportWidth <= 0 || viewportHeight <= 0) return new Letterbox(new Rect(0, 0, 0, 0), 0f);
        var scale = MathF.Min(viewportWidth / ReferenceWidth, viewportHeight / ReferenceHeight);
        var width = ReferenceWidth * scale;
        var height = ReferenceHeight * scale;
        return new Letterbox(new Rect((viewportWidth - width) / 2f, (viewportHeight - height) / 2f, width, height), scale);
    }

    /// <summary>Reference pixels (origin top-left of the game area, y down) to viewport pixels.</summary>
    public Vector2 ReferenceToViewport(Vector2 reference) => new(Area.X + reference.X * Scale, Area.Y + reference.Y * Scale);

    public Vector2 ViewportToReference(Vector2 viewport) =>
        Scale <= 0 ? Vector2.Zero : new((viewport.X - Area.X) / Scale, (viewport.Y - Area.Y) / Scale);
}
