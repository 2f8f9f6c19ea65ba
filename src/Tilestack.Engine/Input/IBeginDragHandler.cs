namespace Tilestack.Engine.Input;

/// <summary>The held pointer moved far enough from the press to count as a drag.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
