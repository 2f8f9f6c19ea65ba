using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Scenes.Views;
using Storage;
using ThemeSwitcher;
using Tilestack.Engine;
using Tilestack.Engine.AssetLoading;
using Tilestack.Engine.Hosting;
using Tilestack.Engine.Logging;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.Storage;
using Tilestack.Engine.UI;
using Tilestack.TestSupport;
using UI;
using UI.Menu.Shop;

namespace Tilestack.Benchmarks;

/// <summary>
/// Opening the shop: the window with its three tabs and every card with its preview from the shop
/// atlas, price tag, badge and frame, then the frame that lays it out, starts the changers and draws
/// it. The atlases are loaded beforehand, as the menu preloads them. Goal: under 30 ms.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, iterationCount: 40, invocationCount: 1)]
public class ShopOpenBenchmark
{
    private HeadlessHost _host = null!;
    private RectTransform _canvas = null!;
    private SpriteAtlas _shopUi = null!;
    private SpriteAtlas _menuUi = null!;
    private ShopServices _services = null!;
    private TermCaptions _captions = null!;
    private ShopWindow? _shop;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        Log.SetSinks();
        Settings.UseStore(new MemorySettingsStore());
        Settings.SetInt(Constants.CoinsPrefKey, 700);
        var loader = new CatalogAssetLoader(ContentRoot());
        loader.InitializeAsync().GetAwaiter().GetResult();
        Assets.UseLoader(loader);
        _shopUi = Assets.LoadAtlas(ShopWindowView.Atlas);
        _menuUi = Assets.LoadAtlas(DialogKit.Atlas);
        var themes = new GameObject("Themes").AddComponent<ThemeManager>();
        _services = new ShopServices(CoinsLocalProvider.Instance, PrefsStore.Instance, themes, null, null, null);
        _canvas = UiKit.Canvas("Menu");
        _captions = _canvas.GameObject.AddComponent<TermCaptions>();
        _host.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [IterationCleanup]
    public void Close()
    {
        if (_shop is not null) GameObject.Destroy(_shop.GameObject);
        _host.Step();
    }

    [Benchmark]
    public int Open()
    {
        _shop = ShopWindowView.Build(_canvas, _shopUi, _menuUi, _captions, _services);
        _host.Step();
        return _shop._items.Count;
    }

    /// <summary>The content folder of the source tree this benchmark was built from.</summary>
    private static string ContentRoot() =>
        SourceTree.FolderHolding(Path.Combine("content", "catalog.json")) is { } root
            ? Path.Combine(root, "content")
            : throw new DirectoryNotFoundException("No content folder above " + AppContext.BaseDirectory);
}
