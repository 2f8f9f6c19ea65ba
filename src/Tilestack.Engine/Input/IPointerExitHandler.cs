namespace Tilestack.Engine.Input;

/// <summary>The pointer left this object after it had come over it.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}
