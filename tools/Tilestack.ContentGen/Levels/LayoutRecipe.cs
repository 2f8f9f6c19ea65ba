namespace Tilestack.ContentGen.Levels;

/// <summary>
/// What a layout is made of: a bottom outline of <see cref="Width"/> by <see cref="Height"/> whole
/// tiles (odd rows shifted half a tile when <see cref="Bricks"/>), and one rule per upper layer.
/// </summary>
public sealed record LayoutRecipe(BaseShape Shape, int Width, int Height, bool Bricks, IReadOnlyList<LayerRule> Layers)
{
    public override string ToString() =>
        $"{Shape} {Width}x{Height}{(Bricks ? " bricks" : "")} [{string.Join(" ", Layers)}]";
}
