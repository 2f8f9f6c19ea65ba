/*
 * Builds a lookup from address to AssetEntry that does not change after construction. Read loads
 * the catalogue file and hands its text to Parse, which deserializes it into nullable document
 * objects, turns each one into an entry through ToEntry and gives the list to the constructor. All
 * entries are validated up front, so one bad or repeated entry fails the whole catalogue rather
 * than a later load. Whether the named asset files exist is not checked here.
 */
using System.Text.Json;
using Tilestack.Engine.Resources;

namespace Tilestack.Engine.AssetLoading;

/// <summary>
/// What the game can load by address, read from <c>content/catalog.json</c>:
/// {"entries":[{"address":"Classic","kind":"atlas","file":"Atlases/Classic.png","regions":"Atlases/Classic.json"}, ...]}.
/// </summary>
public sealed class AssetCatalog
{
    public static readonly AssetCatalog Empty = new([]);

    private readonly Dictionary<string, AssetEntry> _byAddress;

    public AssetCatalog(IEnumerable<AssetEntry> entries)
    {
        // Ordinal comparison makes addresses case-sensitive: "Classic" and "classic" are two
        // entries.
        _byAddress = new Dictionary<string, AssetEntry>(StringComparer.Ordinal);
        foreach (var entry in entries)
        {
            // TryAdd leaves the first entry in place and returns false on a repeat, which becomes
            // an error instead of a silent overwrite.
            if (!_byAddress.TryAdd(entry.Address, entry))
                throw new AssetCatalogException($"The address '{entry.Address}' is listed twice.");
        }
    }

    public IEnumerable<AssetEntry> Entries => _byAddress.Values;
    public int Count => _byAddress.Count;

    public bool Contains(string address) => _byAddress.ContainsKey(address);

    /// <summary>
    /// When this returns false, entry is null despite its non-nullable type, so test the result
    /// first.
    /// </summary>
    public bool TryGetEntry(string address, out AssetEntry entry) => _byAddress.TryGetValue(address, out entry!);

    /// <exception cref="UnknownAssetAddressException">No entry has this address.</exception>
    public AssetEntry GetEntry(string address) =>
        _byAddress.TryGetValue(address, out var entry) ? entry : throw new UnknownAssetAddressException(address);

    /// <summary>Reads the catalogue of a content folder.</summary>
    /// <exception cref="AssetCatalogException">The file is missing or malformed.</exception>
    public static AssetCatalog Read(string contentRoot)
    {
        // Resolved outside the try blocks, so an exception from here reaches the caller unwrapped.
        var path = ContentPaths.Resolve(contentRoot, ContentPaths.CatalogFileName);
        string text;
        // FileNotFoundException is an IOException, so its catch must stay first to give the
        // "missing" message.
        try { text = File.ReadAllText(path); }
        catch (FileNotFoundException e) { throw new AssetCatalogException($"The asset catalogue {path} is missing.", e); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new AssetCatalogException($"The asset catalogue {path} cannot be read: {e.Message}", e);
        }
        // Parse knows no path, so its errors are wrapped again with the path in front, the first
        // one kept as inner exception.
        try { return Parse(text); }
        catch (AssetCatalogException e) { throw new AssetCatalogException($"{path}: {e.Message}", e); }
    }

    /// <exception cref="AssetCatalogException">The text is not a valid catalogue.</exception>
    public static AssetCatalog Parse(string json)
    {
        CatalogDocument? document;
        try { document = JsonSerializer.Deserialize(json, ContentJsonContext.Default.CatalogDocument); }
        catch (JsonException e) { throw new AssetCatalogException($"The asset catalogue is not valid JSON: {e.Message}", e); }
        // Both the JSON text null and an object without "entries" end here; an empty list passes
        // and gives an empty catalogue.
        if (document?.Entries is null) throw new AssetCatalogException("The asset catalogue has no \"entries\" list.");

        var entries = new List<AssetEntry>(document.Entries.Count);
        for (var i = 0; i < document.Entries.Count; i++)
        {
            // The wrapped message carries the zero-based position, so a fault in the third element
            // reads "Catalogue entry 2: ...".
            try { entries.Add(ToEntry(document.Entries[i])); }
            catch (Exception e) when (e is FormatException or UnsafeContentPathException)
            {
                throw new AssetCatalogException($"Catalogue entry {i}: {e.Message}", e);
            }
        }
        return new AssetCatalog(entries);
    }

    /// <summary>
    /// Signals faults with FormatException or, from the path check, UnsafeContentPathException;
    /// Parse catches just these two to add the position.
    /// </summary>
    private static AssetEntry ToEntry(EntryDocument? d)
    {
        if (d is null) throw new FormatException("the entry is null.");
        if (string.IsNullOrEmpty(d.Address)) throw new FormatException("\"address\" is missing.");
        var where = $"'{d.Address}'";
        // The match is exact, so "Atlas" or a missing kind is rejected.
        var kind = d.Kind switch
        {
            "atlas" => AssetKind.Atlas,
            "sprite" => AssetKind.Sprite,
            "audio" => AssetKind.Audio,
            _ => throw new FormatException($"{where}: \"kind\" must be \"atlas\", \"sprite\" or \"audio\", not '{d.Kind}'."),
        };
        if (string.IsNullOrEmpty(d.File)) throw new FormatException($"{where}: \"file\" is missing.");
        ContentPaths.Check(d.File);
        if (kind == AssetKind.Atlas)
        {
            if (string.IsNullOrEmpty(d.Regions)) throw new FormatException($"{where}: an atlas needs \"regions\".");
            ContentPaths.Check(d.Regions);
        }
        // Regions given for a sprite or audio entry are dropped unchecked, so a non-null Regions
        // means a checked atlas path.
        return new AssetEntry(
            d.Address, kind, d.File,
            kind == AssetKind.Atlas ? d.Regions : null,
            SpriteShapeJson.PixelsPerUnit(d.PixelsPerUnit, where),
            SpriteShapeJson.Pivot(d.Pivot, where),
            SpriteShapeJson.Border(d.Border, where));
    }

    /// <summary>
    /// Fields are nullable so that an absent one arrives as null and ToEntry can name it in its
    /// error.
    /// </summary>
    internal sealed class CatalogDocument
    {
        public List<EntryDocument?>? Entries { get; set; }
    }

    internal sealed class EntryDocument
    {
        public string? Address { get; set; }
        public string? Kind { get; set; }
        public string? File { get; set; }
        public string? Regions { get; set; }
        public float? PixelsPerUnit { get; set; }
        public float[]? Pivot { get; set; }
        public float[]? Border { get; set; }
    }
}
