namespace Tilestack.Engine.Rendering;

/// <summary>What a <see cref="DrawCommand"/> asks the drawing backend to do.</summary>
public enum DrawKind
{
    /// <summary>A textured (or, with no texture, solid) rotated quad.</summary>
    Quad,
    /// <summary>A quad cut down to a pie of <see cref="DrawCommand.FillAmount"/> turning clockwise from the top.</summary>
    RadialQuad,
    /// <summary>One line of text at a font size, its top-left at the position.</summary>
    Text,
    /// <summary>Starts clipping to <see cref="DrawCommand.Clip"/> (intersected with any outer clip).</summary>
    PushClip,
    /// <summary>Ends the innermost clip.</summary>
    PopClip,
}
