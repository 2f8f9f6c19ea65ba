/*
 * Turns the world's canvas layers into draw commands. Write collects the layers, fills the shared
 * context, and lays out each layer just before Visit walks it depth first. Visit passes alpha and
 * the local-to-world matrix down as arguments, while the context holds those of the object being
 * drawn, so both are set again before its graphics write.
 */
using System.Numerics;
using Tilestack.Engine.Rendering;

namespace Tilestack.Engine.UI;

/// <summary>
/// Draws the canvases of a frame: each canvas's subtree in hierarchy order (a parent under its
/// children), canvas groups fading what is below them, rect masks clipping it.
/// </summary>
internal sealed class CanvasRenderer
{
    private readonly List<Canvas> _layers = new();
    private readonly CanvasDrawContext _context = new();

    public void Write(World world, RenderList list, ReferenceFrame frame)
    {
        CanvasLayers.Collect(world, _layers);
        if (_layers.Count == 0) return;
        _context.List = list;
        _context.CanvasToViewport = CanvasSpace.ToViewport(frame);
        _context.Measurer = TextMeasurement.Measurer;
        foreach (var layer in _layers)
        {
            CanvasLayout.Run(layer.Transform);
            Visit(layer.GameObject, CanvasLayers.InheritedAlpha(layer), layer.Transform.LocalToWorld, true);
        }
        // The context outlives the frame, so this drops its reference to the last visited
        // transform and the matrix that went with it.
        _context.Visiting(null, default);
    }

    private void Visit(GameObject gameObject, float alpha, Matrix3x2 localToWorld, bool layerRoot = false)
    {
        if (!gameObject.ActiveSelf || gameObject.IsDestroyed) return;
        var components = gameObject.Components;
        RectMask? mask = null;
        var canvasSeen = false;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Canvas { IsDestroyed: false } canvas when !canvasSeen:
                    // a nested canvas that sorts itself is drawn as a layer of its own
                    canvasSeen = true;
                    // Leaves before anything is drawn, because this subtree comes up as its own
                    // entry in the layers. Without the layerRoot exemption, that entry would be
                    // skipped too and never appear.
                    if (!layerRoot && CanvasLayers.StartsNestedLayer(canvas)) return;
                    break;
                case CanvasGroup { Enabled: true } group:
                    alpha *= group.Alpha;
                    break;
                case RectMask { Enabled: true } rectMask:
                    mask = rectMask;
                    break;
            }
        }
        // Alpha only multiplies on the way down, so nothing below could show either. Returning
        // before the clip is pushed keeps pushes and pops paired.
        if (alpha <= 0f) return;
        _context.Alpha = alpha;
        _context.Visiting(gameObject.Transform, localToWorld);
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Graphic { Enabled: true } graphic) graphic.Write(_context);
        var children = gameObject.Transform.Children;
        if (children.Count == 0) return;
        if (mask?.RectTransform is { } clip)
        {
            ref var push = ref _context.List.Add();
            push.Kind = DrawKind.PushClip;
            // Must be worked out before the children are visited, since they replace the matrix
            // the context remembers for this transform.
            push.Clip = QuadGeometry.Bounds(clip.Rect, _context.MatrixOf(clip));
        }
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            Visit(child.GameObject, alpha, child.LocalMatrix * localToWorld);
        }
        if (mask?.RectTransform is not null) _context.List.Add().Kind = DrawKind.PopClip;
    }

}
