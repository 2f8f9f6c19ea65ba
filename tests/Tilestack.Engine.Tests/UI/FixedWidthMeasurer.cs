using System.Numerics;
using Tilestack.Engine.Rendering;

namespace Tilestack.Engine.Tests.UI;

/// <summary>Every character is half the font size wide and a line is the font size high: easy sums.</summary>
internal sealed class FixedWidthMeasurer : ITextMeasurer
{
    public Vector2 Measure(string text, float fontSize, bool bold) => new(text.Length * fontSize * 0.5f, fontSize);
    public float LineHeight(float fontSize) => fontSize;
}
