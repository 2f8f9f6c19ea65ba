using Tilestack.Engine.Input;

namespace Tilestack.Engine.Tests.Input;

/// <summary>Writes the press, release and click events it receives into a shared journal as "name:event".</summary>
internal class PointerRecorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public List<string> Journal = new();

    public void OnPointerDown(PointerEventData e) => Journal.Add($"{Name}:down");
    public void OnPointerUp(PointerEventData e) => Journal.Add($"{Name}:up");
    public void OnPointerClick(PointerEventData e) => Journal.Add($"{Name}:click");
}

/// <summary>A recorder that also takes drags and adds up their movement.</summary>
internal sealed class DragRecorder : PointerRecorder, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public System.Numerics.Vector2 Dragged;

    public void OnBeginDrag(PointerEventData e) => Journal.Add($"{Name}:begin");
    public void OnDrag(PointerEventData e) => Dragged += e.Delta;
    public void OnEndDrag(PointerEventData e) => Journal.Add($"{Name}:end");
}
