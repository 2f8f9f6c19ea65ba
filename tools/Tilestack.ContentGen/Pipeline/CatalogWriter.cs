/*
 * Gathers the entries of the generators into one sorted list and writes it as JSON. Collect checks
 * that addresses are unique, while Write trusts the list it gets and keeps its order, so pass it
 * the result of Collect.
 */
using System.Text.Json;

namespace Tilestack.ContentGen.Pipeline;

/// <summary>Writes content/catalog.json from the entries of every generator, sorted by address.</summary>
public static class CatalogWriter
{
    public const string FileName = "catalog.json";

    public static IReadOnlyList<CatalogEntry> Collect(IEnumerable<IContentGenerator> generators)
    {
        var entries = generators.SelectMany(g => g.Entries).OrderBy(e => e.Address, StringComparer.Ordinal).ToList();
        // An address shared by two generators would be ambiguous, so the run stops here, before
        // anything is written by Write.
        var duplicate = entries.GroupBy(e => e.Address).FirstOrDefault(g => g.Count() > 1);
        if (duplicate is not null) throw new InvalidOperationException($"Two catalogue entries share the address '{duplicate.Key}'.");
        return entries;
    }

    public static void Write(ContentOutput output, IReadOnlyList<CatalogEntry> entries) =>
        output.WriteText(FileName, ContentJson.Write(writer =>
        {
            writer.WriteStartObject();
            writer.WriteStartArray("entries");
            foreach (var entry in entries) WriteEntry(writer, entry);
            writer.WriteEndArray();
            writer.WriteEndObject();
        }));

    private static void WriteEntry(Utf8JsonWriter writer, CatalogEntry entry)
    {
        writer.WriteStartObject();
        writer.WriteString("address", entry.Address);
        writer.WriteString("kind", entry.Kind);
        writer.WriteString("file", entry.File);
        // Left out rather than written as null, so a reader must treat the property as optional.
        if (entry.Regions is not null) writer.WriteString("regions", entry.Regions);
        writer.WriteEndObject();
    }
}
