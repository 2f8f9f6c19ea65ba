using BenchmarkDotNet.Attributes;
using Tilestack.Engine;
using Tilestack.Engine.Hosting;
using Tilestack.Engine.Timing;
using Tilestack.Engine.Tweening;

namespace Tilestack.Benchmarks;

/// <summary>
/// One frame of a busy scene: 1,000 components with an Update and 500 endless tweens (a mix of
/// single tweens and sequences). Goal: well under half a millisecond and nothing allocated per frame.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class FrameBenchmark
{
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        var parent = new GameObject("Board").Transform;
        var tiles = new Transform[1000];
        for (var i = 0; i < tiles.Length; i++) tiles[i] = new GameObject($"Tile {i}", parent).AddComponent<Spinner>().Transform;
        for (var i = 0; i < 400; i++) tiles[i].LocalMoveY(1f, 0.5f + i % 7 * 0.1f).SetLoops(-1, LoopType.Yoyo);
        for (var i = 400; i < 500; i++)
        {
            Tween.Sequence()
                .Append(tiles[i].LocalRotateZ(7f, 0.2f))
                .Append(tiles[i].LocalRotateZ(-7f, 0.2f))
                .Join(tiles[i].Scale(1.1f, 0.2f))
                .AppendCallback(Spinner.Count)
                .Append(tiles[i].LocalRotateZ(0f, 0.2f))
                .SetLoops(-1);
        }
        _host.Step(120); // past the first loops: every list has its steady size
        if (Tweens.ActiveCount != 500 || Spinner.Rounds == 0) throw new InvalidOperationException("The scene is not running as set up.");
    }

    [Benchmark]
    public void Frame() => _host.Step();

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    private sealed class Spinner : Component
    {
        public static int Rounds;
        public static readonly Action Count = () => Rounds++;

        protected internal override void Update() => Transform.LocalPosition += new System.Numerics.Vector3(Time.DeltaTime * 0.01f, 0, 0);
    }
}
