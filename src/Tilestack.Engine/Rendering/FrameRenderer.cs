using System.Numerics;
using Tilestack.Engine.Scenes;
using Tilestack.Engine.UI;

namespace Tilestack.Engine.Rendering;

/// <summary>
/// Turns the loaded scenes into the frame's draw list: the main camera's background, the world's sprites
/// by sorting order, then the interface canvases by sort order, all over the whole window. Lists and buffers are kept from frame to frame, so a steady frame allocates nothing.
/// </summary>
public sealed class FrameRenderer
{
    private readonly List<SpriteKey> _sprites = new();
    private readonly DrawBatcher _batcher = new();
    private readonly CanvasRenderer _canvases = new();
    private int _sequence;

    /// <summary>Fills <paramref name="list"/> with the current frame of the current world.</summary>
    public void Build(RenderList list)
    {
        list.Clear();
        var world = World.Current;
        var screen = world.Service<ScreenState>();
        var camera = world.Service<CameraRegistry>().Main;
        list.ClearColor = camera?.BackgroundColor ?? Color.Black;

        _sprites.Clear();
        _sequence = 0;
        var scenes = world.Scenes;
        if (scenes.Active is { } active) Collect(active);
        Collect(scenes.Persistent);

        var viewport = new Rect(0, 0, screen.Width, screen.Height);
        if (camera is not null) WriteSprites(list, camera.WorldToViewportMatrix(viewport), viewport);
        _canvases.Write(world, list, screen.Frame);
        _batcher.Batch(list);
    }

    /// <summary>How many times the texture (or font) changes along the list: the backend's draw calls, about.</summary>
    public static int CountTextureRuns(RenderList list)
    {
        var runs = 0;
        object? last = null;
        var lastKind = (DrawKind)(-1);
        for (var i = 0; i < list.Count; i++)
        {
            ref var c = ref list[i];
            if (c.Kind is DrawKind.PushClip or DrawKind.PopClip) { lastKind = c.Kind; continue; }
            var kind = c.Kind == DrawKind.Text && c.Bold ? (DrawKind)(-2) : c.Kind;
            if (runs > 0 && kind == lastKind && ReferenceEquals(last, c.Texture)) continue;
            runs++;
            last = c.Texture;
            lastKind = kind;
        }
        return runs;
    }

    private void Collect(Scene scene)
    {
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++) Collect(roots[i]);
    }

    private void Collect(GameObject gameObject)
    {
        if (!gameObject.ActiveSelf || gameObject.IsDestroyed) return;
        var components = gameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case SpriteRenderer { Enabled: true, Sprite: not null } renderer when renderer.Color.A > 0f:
                    _sprites.Add(new SpriteKey(renderer, renderer.Transform.Position.Z, _sequence++));
                    break;
                case Canvas { Enabled: true }:
                    return; // the canvas draws its own subtree
            }
        }
        var children = gameObject.Transform.Children;
        for (var i = 0; i < children.Count; i++) Collect(children[i].GameObject);
    }

    private void WriteSprites(RenderList list, Matrix3x2 worldToViewport, Rect viewport)
    {
        _sprites.Sort(SpriteOrder);
        foreach (var key in _sprites)
        {
            var renderer = key.Renderer;
            var sprite = renderer.Sprite!;
            var sliced = renderer.DrawMode == SpriteDrawMode.Sliced && !sprite.Border.IsNone;
            var size = renderer.DrawMode == SpriteDrawMode.Sliced ? renderer.Size : sprite.WorldSize;
            var local = new Rect(-sprite.Pivot.X * size.X, -sprite.Pivot.Y * size.Y, size.X, size.Y);
            var matrix = QuadGeometry.Mirror(renderer.Transform.LocalToWorld, renderer.FlipX, renderer.FlipY) * worldToViewport;
            if (!Intersects(QuadGeometry.Bounds(local, matrix), viewport)) continue;
            if (sliced) QuadGeometry.WriteSliced(list, sprite, matrix, local, renderer.Color, 1f / sprite.PixelsPerUnit);
            else QuadGeometry.Write(list, sprite.Texture, sprite.Region, matrix, local, renderer.Color, renderer.FlipY && !renderer.FlipX);
        }
    }

    private static bool Intersects(Rect a, Rect b) => a.X <= b.XMax && b.X <= a.XMax && a.Y <= b.YMax && b.Y <= a.YMax;

    private readonly record struct SpriteKey(SpriteRenderer Renderer, float Z, int Sequence);

    // a cached comparison: sorting through an IComparer would allocate a delegate every frame
    private static readonly Comparison<SpriteKey> SpriteOrder = static (a, b) =>
    {
        var order = a.Renderer.SortingOrder.CompareTo(b.Renderer.SortingOrder);
        if (order != 0) return order;
        // farther from the camera (larger z) first
        var z = b.Z.CompareTo(a.Z);
        return z != 0 ? z : a.Sequence.CompareTo(b.Sequence);
    };
}
