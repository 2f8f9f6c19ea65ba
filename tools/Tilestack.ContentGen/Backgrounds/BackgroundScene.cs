using SkiaSharp;

namespace Tilestack.ContentGen.Backgrounds;

/// <summary>One background theme: a portrait scene painted at <see cref="Width"/> x <see cref="Height"/>.</summary>
public abstract class BackgroundScene
{
    public const int Width = 1080;
    public const int Height = 1920;

    /// <summary>The theme name; the sprite's address is "Background_" + this name.</summary>
    public abstract string Theme { get; }

    public abstract void Paint(SKCanvas canvas);

    /// <summary>A small random source seeded by the theme, so scattered details are the same on every run.</summary>
    protected Random Seeded() => new(Theme.Aggregate(17, (h, c) => h * 31 + c));
}
