using Tilestack.Engine.Audio;
using Tilestack.Engine.Rendering;

namespace Tilestack.Engine.AssetLoading;

/// <summary>
/// An asset loader for tests. Assets are registered per address; awaited loads (and the
/// initialisation) stay pending until the test completes or fails them, unless
/// <see cref="CompletesImmediately"/> is set. Synchronous loads answer at once.
/// </summary>
public sealed class FakeAssetLoader : IAssetLoader
{
    private readonly Dictionary<string, object> _assets = new(StringComparer.Ordinal);
    private readonly List<(string Address, Action<Exception?> Settle)> _pending = new();
    private TaskCompletionSource? _initialization;

    /// <summary>When true, awaited loads and the initialisation complete (or fail) as they are asked.</summary>
    public bool CompletesImmediately { get; set; }

    public bool IsInitialized { get; private set; }

    /// <summary>The addresses of the loads waiting for the test, in the order they were asked.</summary>
    public IReadOnlyList<string> PendingAddresses => _pending.Select(p => p.Address).ToList();

    /// <summary>Every address asked for, synchronously or not, in order.</summary>
    public List<string> Requests { get; } = new();

    public FakeAssetLoader Register(string address, Sprite sprite) => Put(address, sprite);
    public FakeAssetLoader Register(string address, SpriteAtlas atlas) => Put(address, atlas);
    public FakeAssetLoader Register(string address, AudioClip clip) => Put(address, clip);

    public Task InitializeAsync()
    {
        if (CompletesImmediately || IsInitialized)
        {
            IsInitialized = true;
            return Task.CompletedTask;
        }
        _initialization ??= new TaskCompletionSource();
        return _initialization.Task;
    }

    public void CompleteInitialization()
    {
        IsInitialized = true;
        _initialization?.TrySetResult();
    }

    public void FailInitialization(Exception error) => (_initialization ??= new TaskCompletionSource()).TrySetException(error);

    public Task<Sprite> LoadSpriteAsync(string address) => LoadAsync<Sprite>(address, AssetKind.Sprite);
    public Task<SpriteAtlas> LoadAtlasAsync(string address) => LoadAsync<SpriteAtlas>(address, AssetKind.Atlas);
    public Task<AudioClip> LoadClipAsync(string address) => LoadAsync<AudioClip>(address, AssetKind.Audio);

    /// <summary>The addresses asked to be read ahead, in order; nothing is loaded for them.</summary>
    public List<string> Preloaded { get; } = new();

    public Texture? Preload(string address)
    {
        Preloaded.Add(address);
        return null;
    }

    public Sprite LoadSprite(string address) => Find<Sprite>(address, AssetKind.Sprite);
    public SpriteAtlas LoadAtlas(string address) => Find<SpriteAtlas>(address, AssetKind.Atlas);
    public AudioClip LoadClip(string address) => Find<AudioClip>(address, AssetKind.Audio);

    /// <summary>Completes every pending load of <paramref name="address"/> with its registered asset (or its error).</summary>
    public void Complete(string address) => Settle(p => p.Address == address, null);

    /// <summary>Fails every pending load of <paramref name="address"/>.</summary>
    public void Fail(string address, Exception error) => Settle(p => p.Address == address, error);

    /// <summary>Completes every pending load.</summary>
    public void CompleteAll() => Settle(_ => true, null);

    private FakeAssetLoader Put(string address, object asset)
    {
        ArgumentNullException.ThrowIfNull(address);
        _assets[address] = asset;
        return this;
    }

    private T Find<T>(string address, AssetKind kind) where T : class
    {
        Requests.Add(address);
        return Lookup<T>(address, kind);
    }

    private T Lookup<T>(string address, AssetKind kind) where T : class => _assets.TryGetValue(address, out var asset)
        ? asset as T ?? throw new AssetKindMismatchException(address, kind, KindOf(asset))
        : throw new UnknownAssetAddressException(address);

    private Task<T> LoadAsync<T>(string address, AssetKind kind) where T : class
    {
        Requests.Add(address);
        if (CompletesImmediately)
        {
            try { return Task.FromResult(Lookup<T>(address, kind)); }
            catch (Exception e) { return Task.FromException<T>(e); }
        }
        var done = new TaskCompletionSource<T>();
        _pending.Add((address, error =>
        {
            if (error is not null) done.TrySetException(error);
            else
            {
                try { done.TrySetResult(Lookup<T>(address, kind)); }
                catch (Exception e) { done.TrySetException(e); }
            }
        }));
        return done.Task;
    }

    private void Settle(Func<(string Address, Action<Exception?> Settle), bool> which, Exception? error)
    {
        var settled = _pending.Where(which).ToList();
        _pending.RemoveAll(settled.Contains);
        foreach (var p in settled) p.Settle(error);
    }

    private static AssetKind KindOf(object asset) => asset switch
    {
        SpriteAtlas => AssetKind.Atlas,
        Sprite => AssetKind.Sprite,
        _ => AssetKind.Audio,
    };
}
