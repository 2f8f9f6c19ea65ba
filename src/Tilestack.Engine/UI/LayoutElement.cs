namespace Tilestack.Engine.UI;

/// <summary>What an element asks of the layout group that places it. Negative sizes mean "not set".</summary>
public sealed class LayoutElement : Component
{
    /// <summary>The group leaves this element alone.</summary>
    public bool IgnoreLayout { get; set; }
    public float PreferredWidth { get; set; } = -1;
    public float PreferredHeight { get; set; } = -1;

    /// <summary>Shares of the spare room the element takes when its group controls its size (0 takes none).</summary>
    public float FlexibleWidth { get; set; } = -1;
    public float FlexibleHeight { get; set; } = -1;
}
