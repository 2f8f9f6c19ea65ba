/*
 * Compares the shipped translation tables with the English one, which serves as the reference for
 * both terms and placeholders. Each table is read from the content folder as a flat map from term
 * to text.
 */
using System.Text.RegularExpressions;

namespace Content.Tests;

public partial class LocalizationTests
{
    /// <summary>
    /// English must stay first: the placeholder test skips one entry to leave it out.
    /// </summary>
    private static readonly string[] Languages = ["english", "russian", "german", "french", "spanish", "portuguese"];

    private static Dictionary<string, string> Table(string language) =>
        FixtureJson.Deserialize<Dictionary<string, string>>(File.ReadAllText(ContentFolder.PathOf($"Localization/{language}.json")));

    [Fact]
    public void Every_language_has_every_term_with_a_text()
    {
        var english = Table("english");
        Assert.NotEmpty(english);
        foreach (var language in Languages)
        {
            var table = Table(language);
            // Differences are projected to messages, so a failing Assert.Empty names the terms.
            Assert.Empty(english.Keys.Except(table.Keys).Select(k => $"{language} lacks {k}"));
            Assert.Empty(table.Keys.Except(english.Keys).Select(k => $"{language} has the extra term {k}"));
            Assert.Empty(table.Where(p => string.IsNullOrWhiteSpace(p.Value)).Select(p => $"{language}/{p.Key} is empty"));
        }
    }

    [Fact]
    public void Translations_keep_the_placeholders_of_the_english_text()
    {
        // A term missing from English throws at the lookup below instead of failing the assertion.
        var english = Table("english");
        foreach (var language in Languages.Skip(1))
            foreach (var (term, text) in Table(language))
                Assert.True(Placeholders(english[term]).SequenceEqual(Placeholders(text)),
                    $"{language}/{term}: \"{text}\" does not keep the placeholders of \"{english[term]}\"");
    }

    /// <summary>
    /// Sorted, so a translation may reorder placeholders but not drop or repeat one.
    /// </summary>
    private static IEnumerable<string> Placeholders(string text) => Placeholder().Matches(text).Select(m => m.Value).Order(StringComparer.Ordinal);

    /// <summary>
    /// Matches {0}, {COUNT} and %coins%, but not {count} or %Coins%.
    /// </summary>
    [GeneratedRegex(@"\{[A-Z0-9]+\}|%[a-z]+%")]
    private static partial Regex Placeholder();
}
