using Tilestack.Engine;
using Utils;

namespace Game;

/// <summary>Lets a control of a scene send a screen view, such as a button bound to <see cref="SendScreenViewEvent"/>.</summary>
public sealed class ScreenViewEventSender : Component
{
    public void SendScreenViewEvent(string screenName) => ScreenEventUtil.Send(screenName);
}
