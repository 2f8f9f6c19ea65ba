using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tilestack.Engine;
using Tilestack.Engine.Hosting;
using Tilestack.Engine.Input;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.UI;

namespace Tilestack.Benchmarks;

/// <summary>
/// Building one frame's draw list for a board of 150 tiles from one atlas under an interface of 300
/// labelled buttons (150 sprites, 300 images, 300 texts), with the headless text measurer; the
/// buttons' images are plain or nine-sliced (nine quads each). Goal: well under a millisecond,
/// nothing allocated, a handful of texture changes. Comparing the list with the one on screen (what
/// every frame of a still screen costs on top of the build) should be a small part of the build.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class DrawListBenchmark
{
    private readonly FrameRenderer _renderer = new();
    private readonly RenderList _list = new();
    private readonly PresentedFrame _presented = new();
    private HeadlessHost _host = null!;

    [Params(false, true)]
    public bool Sliced { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        InputFeed.SetViewport(540, 960);
        UiKit.Camera(orthographicSize: 9.6f);
        var faces = Atlas("Classic", 36, 128, 160);
        for (var i = 0; i < 150; i++)
        {
            var tile = new GameObject($"Tile {i}");
            tile.Transform.Position = new Vector3(i % 10 - 4.5f, 6f - i / 10 * 0.9f, 0);
            var renderer = tile.AddComponent<SpriteRenderer>();
            renderer.Sprite = faces.Sprites[i % 36];
            renderer.SortingOrder = i;
        }
        var kit = Atlas("UI", 4, 240, 120, Sliced ? new SpriteBorder(56, 48, 56, 48) : SpriteBorder.None);
        var canvas = UiKit.Canvas("Canvas");
        for (var i = 0; i < 300; i++)
        {
            var button = UiKit.Element($"Button {i}", canvas, i % 10 * 108, i / 10 * 64, 100, 60);
            button.AddImage(Color.White, kit.Sprites[i % 4], Sliced ? ImageType.Sliced : ImageType.Simple).AddButton();
            UiKit.Element("Caption", button).AddLabel($"Level {i + 1}", 20, bold: i % 2 == 0);
        }
        _host.Step(2);
        _renderer.Build(_list);
        _presented.Presented(_list);
        if (_presented.Differs(_list)) throw new InvalidOperationException("A frame differs from itself.");
        if (_list.Count < 750 || FrameRenderer.CountTextureRuns(_list) > 12) throw new InvalidOperationException($"The scene is not drawn as set up: {_list.Count} commands, {FrameRenderer.CountTextureRuns(_list)} texture runs.");
    }

    [Benchmark]
    public int Build()
    {
        _renderer.Build(_list);
        return _list.Count;
    }

    [Benchmark]
    public bool CompareWithScreen() => _presented.Differs(_list);

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    private static SpriteAtlas Atlas(string name, int count, int width, int height, SpriteBorder border = default)
    {
        var texture = new Texture(name, width * count, height);
        var sprites = new List<Sprite>();
        for (var i = 0; i < count; i++) sprites.Add(new Sprite((i + 1).ToString(), texture, new Rect(i * width, 0, width, height), null, 100f, border));
        return new SpriteAtlas(name, sprites);
    }
}
