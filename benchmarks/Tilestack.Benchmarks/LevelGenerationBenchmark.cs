using BenchmarkDotNet.Attributes;
using Game;
using LevelSystem;
using Tilestack.ContentGen.Levels;

namespace Tilestack.Benchmarks;

/// <summary>
/// The level generator's steps on the largest plan (the last Hard level, 144 tiles): one layout with its
/// face placements, each measured by random games, and the solver's check of a level. The whole run makes
/// every level's candidates once and solves each chosen level once. Goal: all packs under 2 minutes.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class LevelGenerationBenchmark
{
    private int[,,] _largest = null!;

    [GlobalSetup]
    public void Setup() => _largest = LevelsGenerator.MakeCandidates(LevelType.Hard, 149, 0).First().Made.Cells;

    [Benchmark]
    public int MakeCandidatesOfTheLargestPlan() => LevelsGenerator.MakeCandidates(LevelType.Hard, 149, 1).Count();

    [Benchmark]
    public double StuckShareOfTheLargestLevel() => RandomGames.StuckShare(_largest);

    [Benchmark]
    public LevelSolver.Outcome SolveTheLargestLevel() => LevelSolver.Solve(_largest, out _);
}
