using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.Json;
using Game;
using LevelSystem;
using Tilestack.ContentGen.Pipeline;
using Tilestack.Engine;
using Tilestack.Engine.Resources;

namespace Tilestack.ContentGen.Levels;

/// <summary>
/// The level packs (Resources/Levels/Easy, Medium, Hard, GOD), the tutorial level (Levels/Tutor) and
/// the campaign order (Resources/levels_sequency_withNumbers). Every level is chosen among candidates
/// made from seeds of its own (in parallel) for the one nearest its <see cref="StuckCurve"/> target
/// whose shape no earlier level has (in a fixed order), so the output is the same on every run. A
/// level that cannot be made, or that the solver cannot clear, stops the run.
/// </summary>
public sealed class LevelsGenerator : IContentGenerator
{
    public const int Seed = 51_210;

    /// <summary>The campaign's first entries: the first Easy levels in order (the level screen's skip lands after them).</summary>
    public const int OpeningLevels = 30;

    /// <summary>Layouts made for every level at once, each faced <see cref="Placements"/> times; more are made one by one when no candidate fits.</summary>
    public const int Layouts = 4, Placements = 4;

    /// <summary>The most layouts a level may take before the run gives up on it.</summary>
    public const int MaxLayouts = 100;

    // How much closer to its target a candidate must be to win over one with a bottom outline not used yet.
    private const double OutlineWeight = 0.03;

    public static readonly IReadOnlyDictionary<LevelType, int> PackSizes = new Dictionary<LevelType, int>
    {
        [LevelType.Easy] = 150,
        [LevelType.Medium] = 150,
        [LevelType.Hard] = 150,
        [LevelType.GOD] = 60,
    };

    /// <summary>One possible level: what was made and how often random games get stuck on it.</summary>
    public sealed record Candidate(LevelMaker.Made Made, double Stuck, LevelShape Shape);

    public string Name => "levels";

    public IReadOnlyList<CatalogEntry> Entries => [];

    public void Generate(ContentOutput output)
    {
        var clock = Stopwatch.StartNew();
        var packs = MakePacks();
        foreach (var (type, levels) in packs)
        {
            output.WriteText($"{TextResources.FolderName}/{LocalDataProvider.PackName(type)}.json", PackText(levels.Select(c => LevelDataSimple.FromMatrix(c.Made.Cells))));
            var tiles = levels.Select(c => c.Made.Cells.Cast<int>().Count(cell => cell != 0)).ToList();
            var layers = levels.Select(c => c.Made.Cells.GetLength(2)).ToList();
            var shapes = levels.GroupBy(c => c.Made.Recipe.Shape).OrderByDescending(g => g.Count()).ThenBy(g => g.Key).Select(g => $"{g.Key} {g.Count()}");
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"  {type}: {levels.Count} levels, tiles {tiles.Min()}..{tiles.Max()} (mean {tiles.Average():F0}), layers {layers.Min()}..{layers.Max()}, stuck {levels.Average(c => c.Stuck):F2}; {string.Join(", ", shapes)}"));
        }
        output.WriteText($"{TextResources.FolderName}/{LocalDataProvider.TutorLevelName}.json", TutorText());
        output.WriteText($"{TextResources.FolderName}/{SequenceOfLevels.ResourceName}.json", SequenceText(CampaignOrder()));
        Console.WriteLine($"  {clock.ElapsedMilliseconds} ms");
    }

    /// <summary>Every pack's levels, in order.</summary>
    /// <exception cref="InvalidOperationException">A level found no fitting candidate, or the solver cannot clear a chosen level.</exception>
    public static IReadOnlyDictionary<LevelType, List<Candidate>> MakePacks()
    {
        var targets = StuckCurve.Targets();
        var levels = PackSizes.SelectMany(pack => Enumerable.Range(0, pack.Value).Select(index => (Type: pack.Key, Index: index))).ToArray();
        var first = new List<Candidate>[levels.Length];
        Parallel.For(0, levels.Length, i => first[i] = [.. Enumerable.Range(0, Layouts).SelectMany(n => MakeCandidates(levels[i].Type, levels[i].Index, n))]);

        var taken = new HashSet<LevelShape> { new(MakeTutor()) };
        var outlines = new HashSet<string>();
        var chosen = new Candidate[levels.Length];
        for (var i = 0; i < levels.Length; i++)
        {
            var (type, index) = levels[i];
            chosen[i] = Choose(first[i], targets[(type, index)], taken, outlines)
                ?? Enumerable.Range(Layouts, MaxLayouts - Layouts).Select(n => Choose(MakeCandidates(type, index, n), targets[(type, index)], taken, outlines))
                    .FirstOrDefault(c => c is not null)
                ?? throw new InvalidOperationException(string.Create(CultureInfo.InvariantCulture,
                    $"{type}:{index}: no candidate of {MaxLayouts} layouts has a new shape and a stuck share within {StuckCurve.Band} of {targets[(type, index)]:F2}."));
            taken.Add(chosen[i].Shape);
            outlines.Add(chosen[i].Shape.Bottom);
        }

        var unsolved = levels.Select((level, i) => (level, i)).AsParallel()
            .Where(x => LevelSolver.Solve(chosen[x.i].Made.Cells, out _) != LevelSolver.Outcome.Solved)
            .Select(x => $"{x.level.Type}:{x.level.Index}").ToList();
        if (unsolved.Count > 0)
            throw new InvalidOperationException($"The solver cannot clear {string.Join(", ", unsolved.Order())}, though each was made with a clearing order: widen its budget or mend its search.");

        return PackSizes.Keys.ToDictionary(type => type, type => levels.Select((level, i) => (level, i)).Where(x => x.level.Type == type).Select(x => chosen[x.i]).ToList());
    }

    /// <summary>The <paramref name="number"/>-th candidate of a level, the same on every run.</summary>
    /// <summary>The candidates of a level's <paramref name="layout"/>-th layout, the same on every run.</summary>
    public static IEnumerable<Candidate> MakeCandidates(LevelType type, int index, int layout)
    {
        var random = new Random(Seed + 1_000 * (int)type + index + 100_003 * layout);
        var shape = LevelMaker.Shapes[(index * 5 + (int)type * 3 + layout * 7) % LevelMaker.Shapes.Length];
        return LevelMaker.Make(DifficultyCurve.For(type, index, PackSizes[type]), shape, random, Placements)
            .Select(made => new Candidate(made, RandomGames.StuckShare(made.Cells), new LevelShape(made.Cells)));
    }

    // Nearest the target within the band, with a shape not taken yet.
    private static Candidate? Choose(IEnumerable<Candidate> candidates, double target, HashSet<LevelShape> taken, HashSet<string> outlines) =>
        candidates.Where(c => Math.Abs(c.Stuck - target) <= StuckCurve.Band && !taken.Contains(c.Shape))
            .OrderBy(c => Math.Abs(c.Stuck - target) + (outlines.Contains(c.Shape.Bottom) ? OutlineWeight : 0))
            .FirstOrDefault();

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
    public static string TutorText() => JsonSerializer.Serialize(LevelDataSimple.FromMatrix(MakeTutor()), LevelPackJsonContext.Default.LevelDataSimple) + "\n";

    /// <summary>A pack's text: a JSON array with one compact record per line.</summary>
    public static string PackText(IEnumerable<LevelDataSimple> levels) =>
        "[\n" + string.Join(",\n", levels.Select(level => "  " + JsonSerializer.Serialize(level, LevelPackJsonContext.Default.LevelDataSimple))) + "\n]\n";

    /// <summary>The campaign order's text, one entry per line.</summary>
    public static string SequenceText(IEnumerable<LevelSequenceItem> items)
    {
        var text = new StringBuilder("{\"Levels\":[\n");
        text.AppendJoin(",\n", items.Select(item => string.Create(CultureInfo.InvariantCulture,
            $"  {{\"Number\":{item.Number},\"Type\":{(int)item.Type},\"ID\":{item.ID}}}")));
        return text.Append("\n]}\n").ToString();
    }
}
