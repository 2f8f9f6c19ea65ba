using Tilestack.Engine.Audio;
using Tilestack.Engine.Logging;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.Resources;

namespace Tilestack.Engine.AssetLoading;

/// <summary>
/// Loads assets from the content folder through its catalogue. Only the catalogue's file fields are
/// ever turned into paths, through <see cref="ContentPaths"/>; an address never is. Textures are
/// shared by every entry that names the same file.
/// </summary>
public sealed class CatalogAssetLoader : IAssetLoader
{
    private readonly string? _contentRoot;
    private readonly Dictionary<string, object> _loaded = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture> _textures = new(StringComparer.Ordinal);
    private AssetCatalog? _catalog;

    /// <summary>A loader of the game's content folder (<see cref="ContentPaths.Root"/>) and its catalogue.</summary>
    public CatalogAssetLoader() { }

    /// <summary>A loader of <paramref name="contentRoot"/>, with its catalogue file or with the one given.</summary>
    public CatalogAssetLoader(string contentRoot, AssetCatalog? catalog = null)
    {
        _contentRoot = Path.GetFullPath(contentRoot);
        _catalog = catalog;
    }

    public bool IsInitialized => _catalog is not null;

    /// <exception cref="InvalidOperationException">Asked before the catalogue was read.</exception>
    public AssetCatalog Catalog => _catalog ?? throw new InvalidOperationException("The asset catalogue has not been read yet.");

    private string Root => _contentRoot ?? ContentPaths.Root;

    public Task InitializeAsync()
    {
        try
        {
            EnsureCatalog();
            return Task.CompletedTask;
        }
        catch (Exception e) { return Task.FromException(e); }
    }

    // The files are local and small (a PNG header, a regions list), so loads complete before they are
    // returned and an await goes on at once on the caller's thread.
    public Task<Sprite> LoadSpriteAsync(string address) => Completed(() => LoadSprite(address));
    public Task<SpriteAtlas> LoadAtlasAsync(string address) => Completed(() => LoadAtlas(address));
    public Task<AudioClip> LoadClipAsync(string address) => Completed(() => LoadClip(address));

    public Texture? Preload(string address)
    {
        try
        {
            var entry = EnsureCatalog().GetEntry(address);
            if (entry.Kind == AssetKind.Atlas) LoadAtlas(address);
            else if (entry.Kind == AssetKind.Sprite) LoadSprite(address);
            else return null;
            return TextureOf(entry);
        }
        catch (Exception e) when (e is AssetCatalogException or UnknownAssetAddressException or AssetLoadException
                                      or DirectoryNotFoundException or UnsafeContentPathException)
        {
            Log.Warning($"Not read ahead: {e.Message}");
            return null;
        }
    }

    public Sprite LoadSprite(string address) => Load(address, AssetKind.Sprite, entry =>
    {
        var texture = TextureOf(entry);
        return new Sprite(entry.Address, texture, new Rect(0, 0, texture.Width, texture.Height),
            entry.PivotOrCentre, entry.PixelsPerUnit, entry.Border);
    });

    public SpriteAtlas LoadAtlas(string address) => Load(address, AssetKind.Atlas, entry =>
    {
        var texture = TextureOf(entry);
        var regionsPath = ContentPaths.Resolve(Root, entry.Regions!);
        return new SpriteAtlas(entry.Address, NamingFile(regionsPath, () => AtlasRegions.Parse(File.ReadAllText(regionsPath), texture)));
    });

    public AudioClip LoadClip(string address) => Load(address, AssetKind.Audio, entry =>
    {
        var path = ContentPaths.Resolve(Root, entry.File);
        if (!File.Exists(path)) throw new FileNotFoundException($"{path} is missing.", path);
        return new AudioClip(entry.Address, path);
    });

    private T Load<T>(string address, AssetKind kind, Func<AssetEntry, T> create) where T : class
    {
        ArgumentNullException.ThrowIfNull(address);
        if (_loaded.TryGetValue(address, out var cached)) return (T)cached;
        var entry = EnsureCatalog().GetEntry(address);
        if (entry.Kind != kind) throw new AssetKindMismatchException(address, kind, entry.Kind);
        T asset;
        try { asset = create(entry); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            throw new AssetLoadException(address, e.Message, e);
        }
        _loaded[address] = asset;
        return asset;
    }

    private Texture TextureOf(AssetEntry entry)
    {
        var path = ContentPaths.Resolve(Root, entry.File);
        if (_textures.TryGetValue(path, out var texture)) return texture;
        if (!File.Exists(path)) throw new FileNotFoundException($"{path} is missing.", path);
        // The whole file is checked here, so a damaged picture fails its load instead of being drawn blank.
        var (width, height) = NamingFile(path, () => PngFile.Check(path));
        texture = new Texture(entry.File, width, height, path);
        TextureDecoding.Begin(texture);
        _textures[path] = texture;
        return texture;
    }

    /// <summary>Runs <paramref name="read"/>, putting the file's path in front of a format error's reason.</summary>
    private static T NamingFile<T>(string path, Func<T> read)
    {
        try { return read(); }
        catch (FormatException e) { throw new FormatException($"{path}: {e.Message}", e); }
    }

    private AssetCatalog EnsureCatalog() => _catalog ??= AssetCatalog.Read(Root);

    private static Task<T> Completed<T>(Func<T> load)
    {
        try { return Task.FromResult(load()); }
        catch (Exception e) { return Task.FromException<T>(e); }
    }
}
