namespace Tilestack.Engine.Input;

/// <summary>The pointer went down and up again over this object without a drag taking it.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
