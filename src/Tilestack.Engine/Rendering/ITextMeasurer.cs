using System.Numerics;

namespace Tilestack.Engine.Rendering;

/// <summary>Measures text as the drawing backend will draw it, so layout and best fit match the pixels.</summary>
public interface ITextMeasurer
{
    /// <summary>The size in pixels of one line of <paramref name="text"/> at <paramref name="fontSize"/> pixels.</summary>
    Vector2 Measure(string text, float fontSize, bool bold);

    /// <summary>The distance from one line's top to the next at <paramref name="fontSize"/>.</summary>
    float LineHeight(float fontSize);
}
