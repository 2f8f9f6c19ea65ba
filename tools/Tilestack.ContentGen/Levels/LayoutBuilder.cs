/*
 * Turns a recipe into tile places counted in half tiles, so whole neighbours stand 2 apart, and
 * thins a finished layout to an exact count. Build lays the bottom outline at z 0 and derives each
 * further layer from the one just below it. TrimTo changes the Layout it is given, even when it
 * ends in false, so a caller then has to drop that layout.
 */
using LevelSystem;

namespace Tilestack.ContentGen.Levels;

/// <summary>Builds the layout of a recipe, and trims layouts to a tile count without breaking their symmetry.</summary>
public static class LayoutBuilder
{
    public static Layout Build(LayoutRecipe recipe)
    {
        var layer = BottomLayer(recipe);
        var tiles = new List<GridCell>(layer);
        // Layer z follows rule z - 1, as the bottom has none. An empty layer ends the loop, so a
        // layout can have fewer layers than its recipe asks for.
        for (var z = 1; z <= recipe.Layers.Count && layer.Count > 0; z++)
        {
            layer = NextLayer(layer, recipe.Layers[z - 1], z);
            tiles.AddRange(layer);
        }
        return new Layout(tiles);
    }

    /// <summary>
    /// Takes tiles with nothing above them off the layout until <paramref name="count"/> remain: mirror
    /// pairs from the highest layer, the outermost first, and a tile on the axis when one tile too many
    /// is left. False when the layout cannot reach the count that way.
    /// </summary>
    public static bool TrimTo(Layout layout, int count)
    {
        while (layout.Count > count)
        {
            // Worked out afresh on each pass, since a removal can uncover the tiles beneath.
            var loose = layout.Tiles.Where(t => !layout.Carries(t)).ToList();
            var left = loose.Where(layout.IsLeftOfAxis).OrderByDescending(t => t.Z).ThenBy(t => t.X).ThenBy(t => t.Y).ToList();
            var axis = loose.Where(layout.IsOnAxis).OrderByDescending(t => t.Z).ThenBy(t => t.Y).ToList();
            // A full 3 x 3 with one tile on top, cut from 10 to 7, loses a bottom corner pair
            // first (8 left), then the top tile, which is on the axis.
            if (layout.Count - count >= 2 && left.Count > 0)
            {
                var cell = left[0];
                // The mirror goes first: Mirror reads the extents of the tiles still present, so
                // removing an outermost cell before it could shift the axis.
                layout.Remove(layout.Mirror(cell));
                layout.Remove(cell);
            }
            else if (axis.Count > 0) layout.Remove(axis[0]);
            else return false;
        }
        return true;
    }

    private static List<GridCell> BottomLayer(LayoutRecipe recipe)
    {
        var cells = new List<GridCell>();
        for (var row = 0; row < recipe.Height; row++)
        {
            var shifted = recipe.Bricks && row % 2 == 1;
            var columns = shifted ? recipe.Width - 1 : recipe.Width;
            for (var column = 0; column < columns; column++)
            {
                var centreColumn = column + (shifted ? 0.5 : 0);
                // Distance from the centre over half the outline: width 4 gives -0.75, -0.25,
                // 0.25, 0.75, and its shifted rows -0.5, 0, 0.5.
                var u = recipe.Width == 1 ? 0 : (centreColumn - (recipe.Width - 1) / 2.0) / (recipe.Width / 2.0);
                var v = recipe.Height == 1 ? 0 : (row - (recipe.Height - 1) / 2.0) / (recipe.Height / 2.0);
                if (!BaseShapes.Contains(recipe.Shape, u, v)) continue;
                if (!shifted && BaseShapes.Gap(recipe.Shape, column, row, recipe.Width)) continue;
                cells.Add(new GridCell(2 * column + (shifted ? 1 : 0), 2 * row, 0));
            }
        }
        return cells;
    }

    private static List<GridCell> NextLayer(List<GridCell> below, LayerRule rule, int z)
    {
        var set = below.Select(c => (c.X, c.Y)).ToHashSet();
        bool Has(int x, int y) => set.Contains((x, y));
        // Neighbouring rows of a bricked outline differ by 1 in x, so there only Span finds the
        // tiles it needs; the other rules give an empty layer.
        IEnumerable<GridCell> layer = rule switch
        {
            LayerRule.Shrink => below.Where(c => Has(c.X - 2, c.Y) && Has(c.X + 2, c.Y) && Has(c.X, c.Y - 2) && Has(c.X, c.Y + 2)),
            LayerRule.Step => below.Where(c => Has(c.X + 2, c.Y) && Has(c.X, c.Y + 2) && Has(c.X + 2, c.Y + 2)).Select(c => c with { X = c.X + 1, Y = c.Y + 1 }),
            LayerRule.Span => below.Where(c => Has(c.X + 2, c.Y)).Select(c => c with { X = c.X + 1 }),
            LayerRule.Stack => below.Where(c => Has(c.X, c.Y - 2) || Has(c.X, c.Y + 2)),
            _ => throw new ArgumentOutOfRangeException(nameof(rule), rule, null),
        };
        return layer.Select(c => c with { Z = z }).ToList();
    }
}
