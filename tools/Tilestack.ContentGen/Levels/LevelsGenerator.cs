using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.Json;
using LevelSystem;
using Tilestack.ContentGen.Pipeline;
using Tilestack.Engine;

namespace Tilestack.ContentGen.Levels;

/// <summary>
/// The level packs (Resources/Levels/Easy, Medium, Hard, GOD), the tutorial level (Levels/Tutor) and
/// the campaign order (Resources/levels_sequency_withNumbers). Each level is made from its own seed, so
/// the output is the same on every run and levels can be made in parallel.
/// </summary>
public sealed class LevelsGenerator : IContentGenerator
{
    public const int Seed = 51_210;

    /// <summary>The campaign's first entries: the first Easy levels in order (the level screen's skip lands after them).</summary>
    public const int OpeningLevels = 30;

    public static readonly IReadOnlyDictionary<LevelType, int> PackSizes = new Dictionary<LevelType, int>
    {
        [LevelType.Easy] = 150,
        [LevelType.Medium] = 150,
        [LevelType.Hard] = 150,
        [LevelType.GOD] = 60,
    };

    public string Name => "levels";

    public IReadOnlyList<CatalogEntry> Entries => [];

    public void Generate(ContentOutput output)
    {
        foreach (var (type, size) in PackSizes)
        {
            var clock = Stopwatch.StartNew();
            var levels = MakePack(type, size);
            output.WriteText($"{TextResources.FolderName}/{LocalDataProvider.PackName(type)}.json", PackText(levels.Select(m => LevelDataSimple.FromMatrix(m.Cells))));
            var tiles = levels.Select(m => m.Cells.Cast<int>().Count(c => c != 0)).ToList();
            var layers = levels.Select(m => m.Cells.GetLength(2)).ToList();
            var shapes = levels.GroupBy(m => m.Recipe.Shape).OrderByDescending(g => g.Count()).Select(g => $"{g.Key} {g.Count()}");
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"  {type}: {levels.Count} levels, tiles {tiles.Min()}..{tiles.Max()} (mean {tiles.Average():F0}), layers {layers.Min()}..{layers.Max()}, {clock.ElapsedMilliseconds} ms; {string.Join(", ", shapes)}"));
        }
        output.WriteText($"{TextResources.FolderName}/{LocalDataProvider.TutorLevelName}.json", TutorText());
        output.WriteText($"{TextResources.FolderName}/{SequenceOfLevels.ResourceName}.json", SequenceText(CampaignOrder()));
    }

    /// <summary>The levels of one pack, in order.</summary>
    public static List<LevelMaker.Made> MakePack(LevelType type, int size)
    {
        var levels = new LevelMaker.Made[size];
        Parallel.For(0, size, index =>
        {
            var random = new Random(Seed + 1_000 * (int)type + index);
            var shape = LevelMaker.Shapes[(index * 5 + (int)type * 3) % LevelMaker.Shapes.Length];
            levels[index] = LevelMaker.Make(DifficultyCurve.For(type, index, size), shape, random);
        });
        return [.. levels];
    }

    /// <summary>The tutorial level: a 3 x 3 block with one tile on top, three faces.</summary>
    public static int[,,] MakeTutor()
    {
        var layout = LayoutBuilder.Build(new LayoutRecipe(BaseShape.Block, 3, 3, false, [LayerRule.Shrink]));
        var random = new Random(Seed - 1);
        while (true)
            if (FacePlacer.TryPlace(layout.ToGrid(), FaceDeck.PairFaces(3, layout.Count / 2, random), random) is var (cells, _))
                return cells;
    }

    /// <summary>
    /// The campaign: the first Easy levels in order, then every other campaign level, mixed so that the
    /// difficulty rises: each pack spreads over its own stretch of the run, and the stretches overlap.
    /// </summary>
    public static List<LevelSequenceItem> CampaignOrder()
    {
        double Rank(LevelType type, int index) =>
            (type switch { LevelType.Easy => 0.0, LevelType.Medium => 0.45, _ => 0.9 }) + index / (double)(PackSizes[type] - 1);

        var rest = new[] { LevelType.Easy, LevelType.Medium, LevelType.Hard }
            .SelectMany(type => Enumerable.Range(0, PackSizes[type]).Select(index => (type, index)))
            .Where(level => level.type != LevelType.Easy || level.index >= OpeningLevels)
            .OrderBy(level => Rank(level.type, level.index)).ThenBy(level => level.type);
        var order = Enumerable.Range(0, OpeningLevels).Select(index => (type: LevelType.Easy, index)).Concat(rest);
        return order.Select((level, i) => new LevelSequenceItem(i + 1, level.type, level.index)).ToList();
    }

    /// <summary>The tutorial level's text: one record.</summary>
    public static string TutorText() => JsonSerializer.Serialize(LevelDataSimple.FromMatrix(MakeTutor())) + "\n";

    /// <summary>A pack's text: a JSON array with one compact record per line.</summary>
    public static string PackText(IEnumerable<LevelDataSimple> levels) =>
        "[\n" + string.Join(",\n", levels.Select(level => "  " + JsonSerializer.Serialize(level))) + "\n]\n";

    /// <summary>The campaign order's text, one entry per line.</summary>
    public static string SequenceText(IEnumerable<LevelSequenceItem> items)
    {
        var text = new StringBuilder("{\"Levels\":[\n");
        text.AppendJoin(",\n", items.Select(item => string.Create(CultureInfo.InvariantCulture,
            $"  {{\"Number\":{item.Number},\"Type\":{(int)item.Type},\"ID\":{item.ID}}}")));
        return text.Append("\n]}\n").ToString();
    }
}
