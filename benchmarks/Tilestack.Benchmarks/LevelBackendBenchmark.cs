using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using LevelSystem;
using LevelSystem.Backend;
using Tilestack.Engine.Hosting;
using Tilestack.Engine.Resources;
using Tilestack.Engine.Web;
using Tilestack.TestSupport;

namespace Tilestack.Benchmarks;

/// <summary>
/// The builder's bulk upload of the built-in Easy, Medium and Hard levels (450) to a throwaway local
/// backend, one request after another as the builder sends them, and listing them all back.
/// Needs Node.js, PostgreSQL and the backend's packages (see the README's level backend section).
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 5)]
public class LevelBackendBenchmark
{
    private static readonly LevelType[] Packs = [LevelType.Easy, LevelType.Medium, LevelType.Hard];
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(2);

    private LocalLevelBackend? _backend;
    private HeadlessHost? _host;
    private List<(LevelData Level, string Difficult)> _levels = [];

    [GlobalSetup]
    public void StartBackend()
    {
        if (LocalLevelBackend.MissingReason is { } missing) throw new InvalidOperationException($"No local level backend: {missing}.");
        _backend = new LocalLevelBackend();
        Console.WriteLine($"// The backend started in {_backend.StartTime.TotalSeconds:0.0} s.");
        _host = new HeadlessHost();
        WebRequests.UseHandler(null);
        Back4AppWrapper.Settings = BackendSettings.Load(_backend.Variable);
        _levels = Packs.SelectMany(type => LevelDataSerializer.DeserializeList(TextResources.Load(LocalDataProvider.PackName(type)))
            .Select((level, index) => (new LevelData(level.MatrixData, GridSize.Of(level.MatrixData), $"{type}_{index}"), type.ToString()))).ToList();
    }

    [IterationSetup(Target = nameof(UploadEveryBuiltInLevel))]
    public void Empty() => DeleteAll();

    [IterationSetup(Target = nameof(ListEveryLevel))]
    public void Filled()
    {
        if (Run(Back4AppWrapper.LoadLevels()).results.Count != _levels.Count)
        {
            DeleteAll();
            UploadEveryBuiltInLevel();
        }
    }

    /// <summary>450 stores, one after another.</summary>
    [Benchmark]
    public void UploadEveryBuiltInLevel()
    {
        foreach (var (level, difficult) in _levels) _host!.RunUntilDone(Back4AppWrapper.SaveAllLevelsInTheGame(level, "Benchmark", difficult), Limit);
    }

    /// <summary>One list of all 450 rows, each read back to its level.</summary>
    [Benchmark]
    public int ListEveryLevel() => Run(Back4AppWrapper.LoadLevels()).results.Sum(row => row.GetLevelData().LevelSize.x);

    [GlobalCleanup]
    public void StopBackend()
    {
        _host?.Dispose();
        _backend?.Dispose();
    }

    private void DeleteAll()
    {
        foreach (var row in Run(Back4AppWrapper.LoadLevels()).results) _host!.RunUntilDone(Back4AppWrapper.DeleteLevel(row.objectId!), Limit);
    }

    private T Run<T>(Task<T> task)
    {
        _host!.RunUntilDone(task, Limit);
        return task.Result;
    }
}
