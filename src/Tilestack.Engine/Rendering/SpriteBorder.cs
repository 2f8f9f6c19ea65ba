namespace Tilestack.Engine.Rendering;

/// <summary>Nine-slice borders in pixels: the edges that do not stretch when a sprite is drawn sliced.</summary>
public readonly record struct SpriteBorder(float Left, float Top, float Right, float Bottom)
{
    public static readonly SpriteBorder None = new(0, 0, 0, 0);
    public bool IsNone => Left == 0 && Top == 0 && Right == 0 && Bottom == 0;
}
