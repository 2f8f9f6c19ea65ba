using System.Globalization;

namespace Utils;

/// <summary>
/// Dates kept in the stored settings: written as "yyyy-MM-dd" whatever the player's language, read in
/// that form first and then in the current culture's own, so that dates kept in that older form still read.
/// </summary>
public static class StoredDate
{
    public const string Format = "yyyy-MM-dd";

    public static string Write(DateTime date) => date.ToString(Format, CultureInfo.InvariantCulture);

    /// <returns>False when the text is a date in neither form.</returns>
    public static bool TryRead(string? text, out DateTime date) =>
        DateTime.TryParseExact(text, Format, CultureInfo.InvariantCulture, DateTimeStyles.None, out date)
        || DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out date);
}
