using System.Numerics;
using Tilestack.Engine;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.Tweening;
using Tilestack.Engine.UI;

namespace Game;

/// <summary>
/// Keeps the board framed: snaps the camera onto it when it has loaded, glides and zooms whenever a
/// removal changed the size of the box around the remaining tiles, and frames it again at once when the
/// window changes shape.
/// </summary>
public sealed class CameraMover : Component
{
    /// <summary>Seconds of the glide and of the zoom.</summary>
    public float moveDuration = 0.5f;

    /// <summary>World width added to the board's width as a margin.</summary>
    public float zoomOffset = 1f;

    /// <summary>Added to the board's centre to give the camera position; its z places the camera in depth.</summary>
    public Vector3 offset = new(0f, 0f, -10f);

    /// <summary>The interface region the board must fit in; without one, the whole window.</summary>
    public RectTransform? fieldAspect;

    private Field field = null!;
    private Camera mainCamera = null!;
    private Vector3 prevSize;
    private float? _framedAspect;
    private Rect _framedRegion;
    private Tween? _glide;
    private Tween? _zoom;

    public void Construct(Field gameFiled)
    {
        field = gameFiled;
        field.OnTilesFinishedMerge += () => MoveCamera(false);
        field.OnLoaded += () => MoveCamera(true);
    }

    protected override void Awake() => mainCamera = GetComponent<Camera>()!;

    public void MoveCamera(bool force)
    {
        var size = field.FieldBounds.Size;
        if (Vector3.DistanceSquared(size, prevSize) < 1e-10f) return;
        prevSize = size;
        Frame(force);
    }

    protected override void LateUpdate()
    {
        // A window of another shape shows more or less of the world around the same board, and a turned
        // window gives the board another region.
        if (_framedAspect is { } aspect && (MathF.Abs(Camera.Aspect - aspect) > 1e-4f || RegionRect != _framedRegion)) Frame(true);
    }

    private void Frame(bool force)
    {
        var orthographicSize = CalculateOrthographicSize(prevSize);
        var target = field.FieldBounds.Center + offset - RegionShift(orthographicSize);
        _framedAspect = Camera.Aspect;
        _framedRegion = RegionRect;
        // A glide still under way would keep pulling the camera towards an older target.
        _glide?.Kill();
        _zoom?.Kill();
        if (force)
        {
            Transform.Position = target;
            mainCamera.OrthographicSize = orthographicSize;
            return;
        }
        _glide = Transform.Move(target, moveDuration).SetEase(Ease.Linear);
        _zoom = Tween.To(() => mainCamera.OrthographicSize, s => mainCamera.OrthographicSize = s,
            orthographicSize, moveDuration).SetTarget(mainCamera);
    }

    /// <summary>
    /// How far, in world units at <paramref name="orthographicSize"/>, the region's middle lies from the window's:
    /// the camera stands that far the other way, so that the board sits in the middle of its region.
    /// </summary>
    private Vector3 RegionShift(float orthographicSize)
    {
        var window = CanvasSpace.Visible;
        var shift = RegionRect.Center - window.Center;
        var worldPerUnit = 2f * orthographicSize / window.Height;
        return new Vector3(shift * worldPerUnit, 0f);
    }

    /// <summary>The reserved region in interface space; the whole window without one.</summary>
    private Rect RegionRect => fieldAspect?.CanvasRect ?? CanvasSpace.Visible;

    /// <summary>The reserved region's size in interface units; the whole window without one.</summary>
    private Vector2 Region => fieldAspect?.Size ?? CanvasSpace.Visible.Size;

    /// <summary>
    /// Half the visible height that shows a board of <paramref name="size"/> inside the reserved region,
    /// which spans the window's width in a portrait window and stands between the side columns in a
    /// landscape one.
    /// </summary>
    public float CalculateOrthographicSize(Vector3 size)
    {
        var aspect = Camera.Aspect;
        var orthographicSize = mainCamera.OrthographicSize;
        // World units per interface unit at the current zoom (the window's height shows twice the
        // orthographic size), and the region in interface units.
        var window = CanvasSpace.Visible;
        var scale = 2f * orthographicSize / window.Height;
        var region = Region;
        var fitWidth = 2f * aspect * orthographicSize * (size.Y / (scale * region.Y));
        // the window's width at which the board's width exactly fills the region's
        var widthInRegion = region.X > 0f ? size.X * window.Width / region.X : size.X;
        var width = MathF.Max(widthInRegion, fitWidth) + zoomOffset;
        width = MathF.Max(width, 5f * field.TileWidth);
        return width / aspect / 2f;
    }
}
