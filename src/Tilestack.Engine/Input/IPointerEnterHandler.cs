namespace Tilestack.Engine.Input;

/// <summary>The pointer came over this object (or a child without a handler of its own), pressed or not.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
