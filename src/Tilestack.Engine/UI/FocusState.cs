namespace Tilestack.Engine.UI;

/// <summary>The one input field of a world that has the keyboard.</summary>
internal sealed class FocusState
{
    public InputField? Focused { get; set; }
}
