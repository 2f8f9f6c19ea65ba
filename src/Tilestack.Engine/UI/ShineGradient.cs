using Tilestack.Engine.Rendering;

namespace Tilestack.Engine.UI;

/// <summary>The world's one texture for shine bands.</summary>
internal sealed class ShineGradient
{
    public Texture Texture { get; } = Shine.MakeGradient();
}
