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

    public void Write(World world, RenderList list, Letterbox letterbox)
    {
        CanvasLayers.Collect(world, _layers);
        if (_layers.Count == 0) return;
        _context.List = list;
        _context.CanvasToViewport = CanvasSpace.ToViewport(letterbox);
        _context.Measurer = TextMeasurement.Measurer;
        foreach (var layer in _layers)
        {
            CanvasLayout.Run(layer.Transform);
            Visit(layer.GameObject, CanvasLayers.InheritedAlpha(layer), true);
        }
    }

    private void Visit(GameObject gameObject, float alpha, bool layerRoot = false)
    {
        if (!gameObject.ActiveSelf || gameObject.IsDestroyed) return;
        if (!layerRoot && CanvasLayers.StartsNestedLayer(gameObject)) return;
        var components = gameObject.Components;
        RectMask? mask = null;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case CanvasGroup { Enabled: true } group:
                    alpha *= group.Alpha;
                    break;
                case RectMask { Enabled: true } rectMask:
                    mask = rectMask;
                    break;
            }
        }
        if (alpha <= 0f) return;
        _context.Alpha = alpha;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Graphic { Enabled: true } graphic) graphic.Write(_context);
        var children = gameObject.Transform.Children;
        if (children.Count == 0) return;
        if (mask?.RectTransform is { } clip)
        {
            ref var push = ref _context.List.Add();
            push.Kind = DrawKind.PushClip;
            push.Clip = QuadGeometry.Bounds(clip.Rect, _context.MatrixOf(clip));
        }
        for (var i = 0; i < children.Count; i++) Visit(children[i].GameObject, alpha);
        if (mask?.RectTransform is not null) _context.List.Add().Kind = DrawKind.PopClip;
    }

}
