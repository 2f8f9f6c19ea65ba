using System.Numerics;

namespace Tilestack.Engine.Rendering;

/// <summary>
/// A measurer for runs without a font: every character is a fixed share of the font size wide (wide
/// letters and digits a little more, spaces and narrow marks less), which keeps layout and best fit
/// close to what a real font gives.
/// </summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public const float LineSpacing = 1.2f;

    public Vector2 Measure(string text, float fontSize, bool bold)
    {
        var width = 0f;
        foreach (var c in text) width += Advance(c);
        if (bold) width *= 1.06f;
        return new Vector2(width * fontSize, text.Length == 0 ? 0f : fontSize * LineSpacing);
    }

    public float LineHeight(float fontSize) => fontSize * LineSpacing;

    private static float Advance(char c) => c switch
    {
        ' ' => 0.32f,
        'i' or 'l' or 'j' or '.' or ',' or ':' or ';' or '\'' or '!' or '|' or 'I' => 0.28f,
        'm' or 'w' or 'M' or 'W' => 0.85f,
        >= 'A' and <= 'Z' => 0.68f,
        >= '0' and <= '9' => 0.6f,
        _ => 0.55f,
    };
}
