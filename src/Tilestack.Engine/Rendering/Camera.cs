using System.Numerics;

namespace Tilestack.Engine.Rendering;

/// <summary>
/// An orthographic camera looking down the z axis at its transform's position. It shows
/// <see cref="OrthographicSize"/> world units above and below its centre, across the whole window.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    private float _orthographicSize = 5f;

    /// <summary>The camera tagged "MainCamera" that is enabled, else the first enabled camera; null when there is none.</summary>
    public static Camera? Main => World.Current.Service<CameraRegistry>().Main;

    /// <summary>Half the visible height in world units.</summary>
    public float OrthographicSize
    {
        get => _orthographicSize;
        set => _orthographicSize = value > 0.0001f ? value : 0.0001f;
    }

    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>Width over height of what the camera shows: the whole window.</summary>
    public static float Aspect
    {
        get
        {
            var screen = World.Current.Service<ScreenState>();
            return screen.Width > 0 && screen.Height > 0
                ? (float)screen.Width / screen.Height
                : ReferenceFrame.ReferenceWidth / ReferenceFrame.ReferenceHeight;
        }
    }

    /// <summary>Visible size in world units.</summary>
    public Vector2 ViewSize => new(_orthographicSize * 2f * Aspect, _orthographicSize * 2f);

    /// <summary>The visible world rectangle (lower-left corner and size).</summary>
    public Rect ViewRect
    {
        get
        {
            var p = Transform.Position;
            return Rect.FromCenter(new Vector2(p.X, p.Y), ViewSize);
        }
    }

    /// <summary>The matrix from world units to pixels (y down) of a rectangle that shows the camera's view.</summary>
    public Matrix3x2 WorldToViewportMatrix(Rect area)
    {
        var p = Transform.Position;
        var pixelsPerUnit = area.Height / (2f * _orthographicSize);
        return Matrix3x2.CreateTranslation(-p.X, -p.Y)
               * Matrix3x2.CreateScale(pixelsPerUnit, -pixelsPerUnit)
               * Matrix3x2.CreateTranslation(area.X + area.Width / 2f, area.Y + area.Height / 2f);
    }

    public Vector2 WorldToViewport(Vector3 world) =>
        Vector2.Transform(new Vector2(world.X, world.Y), WorldToViewportMatrix(Screen.Viewport));

    public Vector3 ViewportToWorld(Vector2 viewport)
    {
        Matrix3x2.Invert(WorldToViewportMatrix(Screen.Viewport), out var inverse);
        return new Vector3(Vector2.Transform(viewport, inverse), 0f);
    }

    /// <summary>World units to reference pixels (origin top-left of the 1080x1920 area, y down; the window may show more).</summary>
    public Vector2 WorldToReference(Vector3 world) =>
        Vector2.Transform(new Vector2(world.X, world.Y), WorldToViewportMatrix(Screen.Frame.Visible));

    public Vector3 ReferenceToWorld(Vector2 reference)
    {
        Matrix3x2.Invert(WorldToViewportMatrix(Screen.Frame.Visible), out var inverse);
        return new Vector3(Vector2.Transform(reference, inverse), 0f);
    }

    protected internal override void OnEnable() => GameObject.World.Service<CameraRegistry>().Add(this);
    protected internal override void OnDisable() => GameObject.World.Service<CameraRegistry>().Remove(this);
}
