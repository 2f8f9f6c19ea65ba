using System.Globalization;
using Tilestack.Engine.Timing;

namespace Utils;

/// <summary>
/// Moments kept in the stored settings: written as ISO text in UTC whatever the player's language, read
/// in that form first and then, for moments kept in the older local form, in the current culture's and
/// the invariant culture's. Moments go in and come out as the machine's local time.
/// </summary>
public static class StoredMoment
{
    public static string Write(DateTime local) =>
        TimeZoneInfo.ConvertTimeToUtc(DateTime.SpecifyKind(local, DateTimeKind.Unspecified), Zone).ToString("O", CultureInfo.InvariantCulture);

    /// <returns>False when the text is a moment in none of the forms.</returns>
    public static bool TryRead(string? text, out DateTime local)
    {
        if (DateTime.TryParseExact(text, "O", CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var utc))
        {
            local = TimeZoneInfo.ConvertTimeFromUtc(DateTime.SpecifyKind(utc, DateTimeKind.Utc), Zone);
            return true;
        }
        return DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out local)
            || DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out local);
    }

    private static TimeZoneInfo Zone => LocalClock.Provider.LocalTimeZone;
}
