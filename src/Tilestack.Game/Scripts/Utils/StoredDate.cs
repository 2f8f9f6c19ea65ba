using System.Globalization;

namespace Utils;

/// <summary>
/// Dates kept in the stored settings: written as "yyyy-MM-dd" whatever the player's language, read in
/// that form first, then in the current culture's own and last in the invariant one, so that dates kept
/// in an older form still read.
/// </summary>
public static class StoredDate
{
    public const string Format = "yyyy-MM-dd";

    public static string Write(DateTime date) => date.ToString(Format, CultureInfo.InvariantCulture);

    /// <returns>False when the text is a date in none of the forms.</returns>
    public static bool TryRead(string? text, out DateTime date) =>
        DateTime.TryParseExact(text, Format, CultureInfo.InvariantCulture, DateTimeStyles.None, out date)
        || DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out date)
        || DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out date);
}
