namespace Tilestack.Engine.UI;

/// <summary>How a control shows that the mouse is over it, that it is pressed or that it is switched off.</summary>
public enum Transition
{
    None,
    /// <summary>Tints the target graphic with the state's colour.</summary>
    ColorTint,
    /// <summary>Shows the state's sprite in the target image.</summary>
    SpriteSwap,
}
