/*
 * Finds the content folder and turns its JSON into records for the content tests. Catalog reads
 * catalog.json, the filters above it pick atlases by kind and address, and Regions follows an
 * entry to its own region file. Only the root is kept; the JSON is read again on each call, so
 * callers hold on to a result they use repeatedly.
 */
using System.Text.Json;

namespace Content.Tests;

/// <summary>The committed content folder and its catalogue, read the way the game finds them.</summary>
public static class ContentFolder
{
    /// <summary>
    /// Resolved once, on first use of the class; if Find throws, callers see it wrapped in a
    /// TypeInitializationException.
    /// </summary>
    public static readonly string Root = Find();

    public static string PathOf(string relative) => Path.Combine(Root, relative.Replace('/', Path.DirectorySeparatorChar));

    public static IReadOnlyList<CatalogItem> Catalog()
    {
        // ToList finishes the reading before the document is disposed; a lazy result would touch
        // it too late.
        using var doc = JsonDocument.Parse(File.ReadAllText(PathOf("catalog.json")));
        return doc.RootElement.GetProperty("entries").EnumerateArray().Select(e => new CatalogItem(
            e.GetProperty("address").GetString()!,
            e.GetProperty("kind").GetString()!,
            e.GetProperty("file").GetString()!,
            e.TryGetProperty("regions", out var r) ? r.GetString() : null)).ToList();
    }

    /// <summary>
    /// The entry must name a region file, as an atlas does; with Regions null the path cannot be
    /// built.
    /// </summary>
    public static IReadOnlyList<Region> Regions(CatalogItem atlas)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(PathOf(atlas.Regions!)));
        return doc.RootElement.GetProperty("sprites").EnumerateArray().Select(s => new Region(
            s.GetProperty("name").GetString()!, s.GetProperty("x").GetInt32(), s.GetProperty("y").GetInt32(),
            s.GetProperty("w").GetInt32(), s.GetProperty("h").GetInt32(),
            s.GetProperty("pivot").EnumerateArray().Select(p => p.GetDouble()).ToArray(),
            s.GetProperty("border").EnumerateArray().Select(p => p.GetInt32()).ToArray())).ToList();
    }

    /// <summary>The faces of a tile theme's atlas (named by their face id), without the body sprites that follow them.</summary>
    public static IReadOnlyList<Region> Faces(CatalogItem theme) => [.. Regions(theme).Where(r => int.TryParse(r.Name, out _))];

    /// <summary>Tile theme atlases: every atlas but the tile body and the interface kit's.</summary>
    public static IEnumerable<CatalogItem> TileThemes() =>
        Catalog().Where(e => e.Kind == "atlas" && e.Address != "TileBody" && !IsInterfaceKit(e));

    /// <summary>The interface kit's atlases, one per screen.</summary>
    public static IEnumerable<CatalogItem> InterfaceKit() => Catalog().Where(IsInterfaceKit);

    /// <summary>
    /// Compared ordinally, so case counts: UI_Menu would match, ui_menu would not.
    /// </summary>
    private static bool IsInterfaceKit(CatalogItem e) => e.Kind == "atlas" && e.Address.StartsWith("UI_", StringComparison.Ordinal);

    private static string Find()
    {
        // A set variable wins and is taken as it stands, without looking for catalog.json in it.
        var fromEnvironment = Environment.GetEnvironmentVariable("TILESTACK_CONTENT");
        if (!string.IsNullOrEmpty(fromEnvironment)) return fromEnvironment;
        return SourceTree.FolderHolding(Path.Combine("content", "catalog.json")) is { } root
            ? Path.Combine(root, "content")
            : throw new DirectoryNotFoundException("No content/catalog.json above the test folder.");
    }
}

/// <summary>
/// Regions is null when the catalogue entry has no "regions" property.
/// </summary>
public sealed record CatalogItem(string Address, string Kind, string File, string? Regions);

public sealed record Region(string Name, int X, int Y, int W, int H, double[] Pivot, int[] Border);
