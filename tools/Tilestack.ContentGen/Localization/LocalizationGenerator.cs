/*
 * Sorts the terms by key once, refuses a key that is listed twice, then writes that same order
 * into a JSON object for each language. A blank text stops the run with an exception that names
 * the term and the language, so a gap in translation can't pass unnoticed.
 */
using Tilestack.ContentGen.Pipeline;

namespace Tilestack.ContentGen.Localization;

/// <summary>content/Localization/&lt;language&gt;.json: one flat object of term → text per language, terms sorted.</summary>
public sealed class LocalizationGenerator : IContentGenerator
{
    public const string Folder = "Localization";

    public string Name => "localization";

    /// <summary>
    /// Empty, so CatalogWriter lists none of the language files in the catalogue.
    /// </summary>
    public IReadOnlyList<CatalogEntry> Entries => [];

    public void Generate(ContentOutput output)
    {
        // Ordinal order doesn't depend on the machine's culture.
        var terms = Terms.All.OrderBy(t => t.Key, StringComparer.Ordinal).ToList();
        var duplicate = terms.GroupBy(t => t.Key).FirstOrDefault(g => g.Count() > 1);
        if (duplicate is not null) throw new InvalidOperationException($"The term '{duplicate.Key}' is listed twice.");
        foreach (var language in Languages.All)
            output.WriteText($"{Folder}/{language}.json", ContentJson.Write(writer =>
            {
                writer.WriteStartObject();
                foreach (var term in terms)
                {
                    var text = term.In(language);
                    if (string.IsNullOrWhiteSpace(text)) throw new InvalidOperationException($"The term '{term.Key}' has no {language} text.");
                    writer.WriteString(term.Key, text);
                }
                writer.WriteEndObject();
            }));
    }
}
