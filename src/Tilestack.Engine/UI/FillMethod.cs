namespace Tilestack.Engine.UI;

public enum FillMethod
{
    Horizontal,
    Vertical,
    /// <summary>A pie growing from the top, clockwise unless told otherwise.</summary>
    Radial360,
}
