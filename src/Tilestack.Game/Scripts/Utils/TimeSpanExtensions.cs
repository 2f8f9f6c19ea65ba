using System.Globalization;

namespace Utils;

public static class TimeSpanExtensions
{
    /// <summary>Minutes and seconds as "mm:ss"; hours are dropped.</summary>
    public static string Beautify(this TimeSpan duration) => duration.ToString(@"mm\:ss");

    /// <summary>Total hours, minutes and seconds as "29:00:00"; a span below zero shows "00:00:00".</summary>
    public static string TotalHoursClock(this TimeSpan duration)
    {
        var seconds = Math.Max(0L, (long)Math.Ceiling(duration.TotalSeconds));
        return string.Create(CultureInfo.InvariantCulture, $"{seconds / 3600:00}:{seconds / 60 % 60:00}:{seconds % 60:00}");
    }
}
