using Tilestack.Engine;

/// <summary>Marks the fortune wheel's window; the wheel's rules and drawing are its manager's and its view's.</summary>
public sealed class FortuneWheelWindow : Component
{
}
