using System.Numerics;

namespace Tilestack.Engine.Rendering;

/// <summary>
/// The window the game is shown in: its size in viewport pixels, which the world's camera fills, and the
/// reference frame the interface is scaled by.
/// </summary>
public static class Screen
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    private static ScreenState S => World.Current.Service<ScreenState>();

    public static int Width => S.Width;
    public static int Height => S.Height;
    public static ReferenceFrame Frame => S.Frame;

    /// <summary>The whole window in viewport pixels.</summary>
    public static Rect Viewport => new(0, 0, S.Width, S.Height);

    public static Vector2 ReferenceToViewport(Vector2 reference) => S.Frame.ReferenceToViewport(reference);
    public static Vector2 ViewportToReference(Vector2 viewport) => S.Frame.ViewportToReference(viewport);

    internal static void SetSize(int width, int height) => S.SetSize(width, height);
}
