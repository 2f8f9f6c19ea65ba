using Tilestack.Engine.Rendering;

namespace Tilestack.Engine.UI;

/// <summary>
/// Draws the canvases of a frame: each canvas's subtree in hierarchy order (a parent under its
/// children), canvas groups fading what is below them, rect masks clipping it.
/// </summary>
internal sealed class CanvasRenderer
{
    private readonly List<(Canvas Canvas, int Sequence)> _canvases = new();
    private readonly CanvasDrawContext _context = new();

    public void Clear() => _canvases.Clear();

    public void Add(Canvas canvas, int sequence) => _canvases.Add((canvas, sequence));

    public void Write(RenderList list, Letterbox letterbox)
    {
        if (_canvases.Count == 0) return;
        _canvases.Sort(CanvasOrder);
        _context.List = list;
        _context.CanvasToViewport = CanvasSpace.ToViewport(letterbox);
        _context.Measurer = TextMeasurement.Measurer;
        foreach (var (canvas, _) in _canvases)
        {
            CanvasLayout.Run(canvas.Transform);
            Visit(canvas.GameObject, 1f);
        }
    }

    private void Visit(GameObject gameObject, float alpha)
    {
        if (!gameObject.ActiveSelf || gameObject.IsDestroyed) return;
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

    private static readonly Comparison<(Canvas Canvas, int Sequence)> CanvasOrder = static (a, b) =>
    {
        var order = a.Canvas.SortOrder.CompareTo(b.Canvas.SortOrder);
        return order != 0 ? order : a.Sequence.CompareTo(b.Sequence);
    };
}
