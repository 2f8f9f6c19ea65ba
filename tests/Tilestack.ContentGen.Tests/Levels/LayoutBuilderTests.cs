/*
 * Builds layouts from small recipes and checks the rules they must keep: mirror symmetry, support
 * under raised tiles and no overlaps. The first tests sweep shapes, rules and sizes, then trim
 * layouts to a given count. The later ones pin exact tiles on tiny blocks, where a tile spans two
 * grid units.
 */
using LevelSystem;
using Tilestack.ContentGen.Levels;

namespace Tilestack.ContentGen.Tests.Levels;

public class LayoutBuilderTests
{
    /// <summary>
    /// Pairs each shape with each layer rule; only Oval is built with bricks.
    /// </summary>
    public static TheoryData<BaseShape, LayerRule, bool> Recipes()
    {
        var data = new TheoryData<BaseShape, LayerRule, bool>();
        foreach (var shape in Enum.GetValues<BaseShape>())
        foreach (var rule in Enum.GetValues<LayerRule>())
            data.Add(shape, rule, shape is BaseShape.Oval);
        return data;
    }

    [Theory]
    [MemberData(nameof(Recipes))]
    public void EveryOutlineAndRuleGivesASoundLayout(BaseShape shape, LayerRule rule, bool bricks)
    {
        // The sizes mix odd and even widths and heights, which decides whether a column of tiles
        // can lie on the axis.
        foreach (var (width, height) in new[] { (5, 7), (6, 8), (8, 9) })
        {
            var layout = LayoutBuilder.Build(new LayoutRecipe(shape, width, height, bricks, [rule, rule, rule]));
            Assert.True(layout.Count > 0, $"{shape} {width}x{height} is empty");
            Assert.True(layout.IsSymmetric(), $"{shape} {rule} {width}x{height} is not symmetric");
            Assert.True(layout.IsSupported(), $"{shape} {rule} {width}x{height} has a tile in the air");
            Assert.True(layout.HasNoOverlaps(), $"{shape} {rule} {width}x{height} has overlapping tiles");
        }
    }

    [Theory]
    [InlineData(BaseShape.Block, 5, 5, 24)]
    [InlineData(BaseShape.Diamond, 7, 9, 30)]
    [InlineData(BaseShape.Ring, 7, 8, 20)]
    public void TrimmingKeepsTheLayoutSound(BaseShape shape, int width, int height, int count)
    {
        var layout = LayoutBuilder.Build(new LayoutRecipe(shape, width, height, false, [LayerRule.Step, LayerRule.Shrink]));
        // Guards the case data: a layout already at or below the count would give TrimTo nothing
        // to remove.
        Assert.True(layout.Count > count);

        Assert.True(LayoutBuilder.TrimTo(layout, count));

        Assert.Equal(count, layout.Count);
        Assert.True(layout.IsSymmetric());
        Assert.True(layout.IsSupported());
    }

    [Fact]
    public void OddExcessTakesATileOnTheAxis()
    {
        // 3 x 1: the middle tile is the only one on the axis.
        var layout = LayoutBuilder.Build(new LayoutRecipe(BaseShape.Block, 3, 1, false, []));
        // The tiles start at x 0, 2 and 4. Removing one outer tile would break the symmetry, so
        // the one at 2 has to go.
        Assert.True(LayoutBuilder.TrimTo(layout, 2));
        Assert.Equal([new GridCell(0, 0, 0), new GridCell(4, 0, 0)], layout.Tiles.OrderBy(t => t.X));
    }

    [Fact]
    public void OddExcessWithoutATileOnTheAxisCannotBeTrimmed()
    {
        // All four tiles have a mirror partner, so tiles can only leave in twos and 3 is out of
        // reach.
        var layout = LayoutBuilder.Build(new LayoutRecipe(BaseShape.Block, 2, 2, false, []));
        Assert.False(LayoutBuilder.TrimTo(layout, 3));
    }

    [Fact]
    public void StepLayerSitsHalfATileInOnFourTiles()
    {
        var layout = LayoutBuilder.Build(new LayoutRecipe(BaseShape.Block, 2, 2, false, [LayerRule.Step]));
        // Four ground tiles plus one at (1, 1) on layer 1, which overlaps a quarter of each. Two
        // tiles of two units give the 4 by 4 size, over two layers.
        Assert.Equal(5, layout.Count);
        Assert.Contains(new GridCell(1, 1, 1), layout.Tiles);
        Assert.Equal(new GridSize(4, 4, 2), layout.Size);
    }
}
