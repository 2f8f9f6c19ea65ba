namespace Tilestack.ContentGen.Localization;

/// <summary>One text of the game in every language, in the order of <see cref="Languages.All"/>.</summary>
public sealed record Term(string Key, string English, string Russian, string German, string French, string Spanish, string Portuguese)
{
    public string In(string language) => language switch
    {
        "english" => English, "russian" => Russian, "german" => German,
        "french" => French, "spanish" => Spanish, "portuguese" => Portuguese,
        _ => throw new ArgumentOutOfRangeException(nameof(language), language, null),
    };
}

public static class Languages
{
    /// <summary>Language names as the game stores them; "english" is the fallback.</summary>
    public static readonly IReadOnlyList<string> All = ["english", "russian", "german", "french", "spanish", "portuguese"];
}
