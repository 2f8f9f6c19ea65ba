/*
 * Writes the levels section as Markdown: fixed prose filled with the generator's constants, a
 * table with one row per pack, and figures on how difficulty runs along the campaign. Append has
 * DifficultyFigures measure the levels it is handed, while tile and layer counts come straight
 * from their grids. It only adds to the builder; saving the text is left to the caller.
 */
using System.Globalization;
using System.Text;
using LevelSystem;

namespace Tilestack.ContentGen.Levels;

/// <summary>The levels section of content/README.md: the packs' sizes, the difficulty curve and its measured figures.</summary>
public static class LevelsReadme
{
    public static void Append(StringBuilder md, ShippedLevels levels)
    {
        var figures = DifficultyFigures.Measure(levels);
        // Keeps the decimal point in figures such as 0.08 whatever the culture of the machine, so
        // the text does not vary with it.
        var inv = CultureInfo.InvariantCulture;
        md.AppendLine("## Levels");
        md.AppendLine();
        md.AppendLine("`Resources/Levels/<difficulty>.json` holds one pack per difficulty, `Levels/Tutor` the tutorial level and `levels_sequency_withNumbers` the campaign order (" + levels.Campaign.Count.ToString(inv) + " entries: the first " + LevelsGenerator.OpeningLevels.ToString(inv) + " Easy levels, then Easy, Medium and Hard mixed). Every level's shape (the places of its tiles) is its own across all packs; the solver clears every level.");
        md.AppendLine();
        // The numbers follow their constants, but the wording does not: a change to how levels are
        // chosen or targets are shaped has to be carried over here by hand.
        md.AppendLine(string.Create(inv, $"Difficulty is the share of {RandomGames.DefaultGames} random games (seed {RandomGames.DefaultSeed}) that get stuck: every move takes a pair chosen uniformly among the free matching pairs, with no re-deal. The generator makes {LevelsGenerator.Layouts} layouts of {LevelsGenerator.Placements} face placements for every level and keeps the one nearest its target whose shape no earlier level has: along the campaign the target rises straight from {StuckCurve.First:F2} at the first entry to {StuckCurve.Last:F2} at the last; the daily levels follow their size wave between {StuckCurve.DailyLow:F2} and {StuckCurve.DailyHigh:F2}. Every level lies within {StuckCurve.Band:F2} of its target."));
        md.AppendLine();
        md.AppendLine("| pack | levels | tiles | layers | stuck share (mean) |");
        md.AppendLine("|---|---|---|---|---|");
        foreach (var (type, pack) in levels.Packs)
        {
            // A non-zero cell is one tile. Min and Max throw on an empty pack, so each pack needs
            // at least one level.
            var tiles = pack.Select(cells => cells.Cast<int>().Count(c => c != 0)).ToList();
            var layers = pack.Select(cells => cells.GetLength(2)).ToList();
            md.AppendLine(string.Create(inv, $"| {type} | {pack.Count} | {tiles.Min()}–{tiles.Max()} | {layers.Min()}–{layers.Max()} | {figures.Means[type]:F2} |"));
        }
        md.AppendLine();
        // Rounded down, with the last tenth taking the remainder: 457 entries give nine groups of
        // 45 and one of 52. Below 10 entries the groups would be empty and Average would throw.
        var tenth = figures.Along.Count / 10;
        var tenths = Enumerable.Range(0, 10).Select(i => figures.Along.Skip(i * tenth).Take(i == 9 ? int.MaxValue : tenth).Average().ToString("F2", inv));
        md.AppendLine("Stuck share along the campaign, mean of each tenth: " + string.Join(", ", tenths) + ".");
        md.AppendLine(string.Create(inv, $"Neighbouring entries more than {DifficultyFigures.JumpSize:F1} apart: {figures.Jumps} (largest step {figures.LargestStep:F2}); the hardest campaign level sits at position {figures.HardestPosition} of {figures.Along.Count}."));
        md.AppendLine();
    }
}
