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
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>().OrthographicSize = 9.6f;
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
        var canvasObject = GameObject.CreateWith<RectTransform>("Canvas");
        canvasObject.AddComponent<Canvas>();
        for (var i = 0; i < 300; i++)
        {
            var button = (RectTransform)GameObject.CreateWith<RectTransform>($"Button {i}", canvasObject.Transform).Transform;
            button.Place(new Vector2(0, 1), new Vector2(i % 10 * 108, -(i / 10) * 64), new Vector2(100, 60), new Vector2(0, 1));
            var image = button.GameObject.AddComponent<Image>();
            image.Sprite = kit.Sprites[i % 4];
            image.Type = Sliced ? ImageType.Sliced : ImageType.Simple;
            button.GameObject.AddComponent<Button>();
            var caption = (RectTransform)GameObject.CreateWith<RectTransform>("Caption", button).Transform;
            caption.Stretch();
            var label = caption.GameObject.AddComponent<Label>();
            label.Text = $"Level {i + 1}";
            label.FontSize = 20;
            label.Bold = i % 2 == 0;
            label.Alignment = TextAnchor.MiddleCenter;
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
