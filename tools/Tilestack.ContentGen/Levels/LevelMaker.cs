using GameData;
using LevelSystem;

namespace Tilestack.ContentGen.Levels;

/// <summary>
/// Makes levels from a plan: searches recipes for a symmetric, portrait layout near the planned size,
/// trims it to the planned count, then places faces so that the level can be finished.
/// </summary>
public static class LevelMaker
{
    /// <summary>The board's tile height over width.</summary>
    public static readonly double TileRatio = new GlobalGameData().TileRatio;

    /// <summary>Height over width of the board: taller than wide, up to the tallest that fits the portrait window.</summary>
    public const double MinAspect = 1.1, MaxAspect = 1.42;

    private const int RecipeTries = 20_000;
    private const int PlacementTries = 40;

    public static readonly BaseShape[] Shapes = Enum.GetValues<BaseShape>();

    public sealed record Made(int[,,] Cells, LayoutRecipe Recipe, List<CellPair> Order);

    /// <summary>One layout for the plan, faced <paramref name="placements"/> times over with faces dealt afresh each time.</summary>
    /// <exception cref="InvalidOperationException">No layout fits the plan.</exception>
    /// <param name="shape">The outline to try first; others are tried when it cannot make the plan.</param>
    public static List<Made> Make(LevelPlan plan, BaseShape shape, Random random, int placements = 1)
    {
        for (var attempt = 0; attempt < RecipeTries; attempt++)
        {
            var recipe = RandomRecipe(plan, attempt < RecipeTries / 2 ? shape : Shapes[random.Next(Shapes.Length)], random);
            var layout = LayoutBuilder.Build(recipe);
            if (layout.Count < plan.Tiles || layout.Count > plan.Tiles * 1.1 + 2) continue;
            if (!LayoutBuilder.TrimTo(layout, plan.Tiles)) continue;
            if (!Acceptable(layout, plan)) continue;

            var grid = layout.ToGrid();
            var made = new List<Made>(placements);
            for (var placement = 0; placement < PlacementTries && made.Count < placements; placement++)
                if (FacePlacer.TryPlace(grid, FaceDeck.PairFaces(plan.Kinds, plan.Tiles / 2, random), random) is var (cells, order))
                    made.Add(new Made(cells, recipe, order));
            if (made.Count > 0) return made;
        }
        throw new InvalidOperationException($"No layout found for {plan}.");
    }

    public static bool Acceptable(Layout layout, LevelPlan plan)
    {
        var aspect = layout.Aspect(TileRatio);
        return layout.Layers >= plan.MinLayers && layout.Layers <= plan.MaxLayers
            && aspect is >= MinAspect and <= MaxAspect
            && layout.IsSymmetric() && layout.IsSupported() && layout.HasNoOverlaps();
    }

    private static LayoutRecipe RandomRecipe(LevelPlan plan, BaseShape shape, Random random)
    {
        var layers = random.Next(plan.MinLayers, plan.MaxLayers + 1);
        // A bottom layer big enough to carry the rest: roughly the count spread over the layers.
        var bottom = plan.Tiles / Math.Max(1.0, layers * 0.7) / BaseShapes.Density(shape);
        var width = Math.Clamp((int)Math.Round(Math.Sqrt(bottom / 1.1) + random.Next(-2, 3)), 2, 10);
        var height = Math.Clamp((int)Math.Round(bottom / width * (0.8 + 0.5 * random.NextDouble())), 2, 12);
        var rules = Enumerable.Range(1, layers - 1).Select(_ => RandomRule(shape, random)).ToList();
        return new LayoutRecipe(shape, width, height, shape is BaseShape.Block or BaseShape.Oval && random.Next(4) == 0, rules);
    }

    private static LayerRule RandomRule(BaseShape shape, Random random)
    {
        LayerRule[] likely = shape switch
        {
            BaseShape.Towers or BaseShape.Pillars => [LayerRule.Stack, LayerRule.Stack, LayerRule.Stack, LayerRule.Shrink],
            BaseShape.Bridge => [LayerRule.Span, LayerRule.Stack, LayerRule.Shrink],
            BaseShape.Ring or BaseShape.Frame => [LayerRule.Stack, LayerRule.Span, LayerRule.Step],
            BaseShape.Block or BaseShape.Diamond => [LayerRule.Step, LayerRule.Step, LayerRule.Shrink, LayerRule.Span],
            _ => [LayerRule.Step, LayerRule.Shrink, LayerRule.Span, LayerRule.Stack],
        };
        return likely[random.Next(likely.Length)];
    }
}
