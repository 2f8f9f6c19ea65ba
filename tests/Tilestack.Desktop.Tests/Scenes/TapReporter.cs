using Tilestack.Engine;
using Tilestack.Engine.Input;

namespace Tilestack.Desktop.Tests.Scenes;

/// <summary>Prints "tap NAME" on standard output when its object is clicked, for the test to read.</summary>
public sealed class TapReporter : Component, IPointerClickHandler
{
    public void OnPointerClick(PointerEventData eventData) => Console.WriteLine($"tap {GameObject.Name}");
}
