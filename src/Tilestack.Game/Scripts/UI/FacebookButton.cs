using Tilestack.Engine;
using Tilestack.Engine.Input;
using Tilestack.Engine.Platform;
using Utils;

namespace UI;

/// <summary>A tap opens the game's community page.</summary>
public sealed class FacebookButton : Component, IPointerClickHandler
{
    public void OnPointerClick(PointerEventData eventData) => OutsideLinks.Open(GlobalConstants.FacebookUrl);
}
