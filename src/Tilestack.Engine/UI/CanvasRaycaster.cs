using System.Numerics;
using Tilestack.Engine.Input;

namespace Tilestack.Engine.UI;

/// <summary>
/// Finds the interface element a tap lands on: canvases from the top sort order down, inside each the
/// last drawn element first. Only enabled graphics that are raycast targets take taps; a canvas group
/// that does not block lets them through; a rect mask hides what is outside it; a shown window ends
/// the search inside its rectangle, so nothing behind it is reached there.
/// </summary>
internal sealed class CanvasRaycaster
{
    private readonly List<Canvas> _canvases = new();

    public static void Install(World world)
    {
        var dispatcher = InputState.Of(world).Dispatcher;
        dispatcher.InterfaceRaycast ??= world.Service<CanvasRaycaster>().Raycast;
    }

    public PointerHit Raycast(Vector2 reference)
    {
        var point = CanvasSpace.FromReference(reference);
        CanvasLayers.Collect(World.Current, _canvases);
        for (var i = _canvases.Count - 1; i >= 0; i--)
        {
            var layer = _canvases[i];
            if (!CanvasLayers.InheritsRaycasts(layer)) continue;
            CanvasLayout.Run(layer.Transform);
            var hit = Hit(layer.GameObject, point, true, true);
            if (hit.Target is not null || hit.Blocked) return hit;
        }
        return default;
    }

    private static PointerHit Hit(GameObject gameObject, Vector2 point, bool visible, bool layerRoot = false)
    {
        if (!gameObject.ActiveSelf || gameObject.IsDestroyed) return default;
        if (!layerRoot && CanvasLayers.StartsNestedLayer(gameObject)) return default;
        var childrenVisible = visible;
        var components = gameObject.Components;
        Window? window = null;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case CanvasGroup { Enabled: true, BlocksRaycasts: false }:
                    return default;
                case RectMask { Enabled: true } mask when mask.RectTransform is { } rect && !rect.ContainsCanvasPoint(point):
                    childrenVisible = false;
                    break;
                case Window { Enabled: true } w:
                    window = w;
                    break;
            }
        }
        var children = gameObject.Transform.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            var hit = Hit(children[i].GameObject, point, childrenVisible);
            if (hit.Target is not null || hit.Blocked) return hit;
        }
        if (visible)
            for (var i = components.Count - 1; i >= 0; i--)
                if (components[i] is Graphic { Enabled: true, RaycastTarget: true } graphic && graphic.IsRaycastHit(point))
                    return new PointerHit(gameObject, false);
        return new PointerHit(null, window is not null && window.Blocks(point));
    }
}
