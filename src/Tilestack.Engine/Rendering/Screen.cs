using System.Numerics;

namespace Tilestack.Engine.Rendering;

/// <summary>The window the game is shown in: its size in viewport pixels and the letterboxed game area.</summary>
public static class Screen
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    private static ScreenState S => World.Current.Service<ScreenState>();

    public static int Width => S.Width;
    public static int Height => S.Height;
    public static Letterbox Letterbox => S.Letterbox;

    /// <summary>The game area in viewport pixels.</summary>
    public static Rect GameArea => S.Letterbox.Area;

    public static Vector2 ReferenceToViewport(Vector2 reference) => S.Letterbox.ReferenceToViewport(reference);
    public static Vector2 ViewportToReference(Vector2 viewport) => S.Letterbox.ViewportToReference(viewport);

    internal static void SetSize(int width, int height) => S.SetSize(width, height);
}
