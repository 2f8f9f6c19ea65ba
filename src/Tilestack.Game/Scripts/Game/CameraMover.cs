using System.Numerics;
using Tilestack.Engine;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.Tweening;

namespace Game;

/// <summary>
/// Keeps the board framed: snaps the camera onto it when it has loaded, and glides and zooms whenever a
/// removal changed the size of the box around the remaining tiles.
/// </summary>
public sealed class CameraMover : Component
{
    /// <summary>Seconds of the glide and of the zoom.</summary>
    public float moveDuration = 0.5f;

    /// <summary>World width added to the board's width as a margin.</summary>
    public float zoomOffset = 1f;

    /// <summary>Added to the board's centre to give the camera position; its z places the camera in depth.</summary>
    public Vector3 offset = new(0f, 0f, -10f);

    /// <summary>The screen region the board must fit, in reference pixels of the interface (origin top-left).</summary>
    public Rect fieldAspect = new(0f, 260f, Letterbox.ReferenceWidth, Letterbox.ReferenceHeight - 420f);

    private Field field = null!;
    private Camera mainCamera = null!;
    private Vector3 prevSize;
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
        var target = field.FieldBounds.Center + offset;

        // A glide still under way would keep pulling the camera towards an older target.
        _glide?.Kill();
        _zoom?.Kill();
        if (force)
        {
            Transform.Position = target;
            mainCamera.OrthographicSize = CalculateOrthographicSize(size);
            return;
        }
        _glide = Transform.Move(target, moveDuration).SetEase(Ease.Linear);
        _zoom = Tween.To(() => mainCamera.OrthographicSize, s => mainCamera.OrthographicSize = s,
            CalculateOrthographicSize(size), moveDuration).SetTarget(mainCamera);
    }

    /// <summary>Half the visible height that shows a board of <paramref name="size"/> inside the reserved region.</summary>
    public float CalculateOrthographicSize(Vector3 size)
    {
        var aspect = Camera.Aspect;
        var orthographicSize = mainCamera.OrthographicSize;
        // World units per interface pixel at the current zoom, and the region's height in pixels.
        var scale = 2f * orthographicSize / Letterbox.ReferenceHeight;
        var regionHeight = fieldAspect.Height;
        var fitWidth = 2f * aspect * orthographicSize * (size.Y / (scale * regionHeight));
        var width = MathF.Max(size.X, fitWidth) + zoomOffset;
        width = MathF.Max(width, 5f * field.TileWidth);
        return width / aspect / 2f;
    }
}
