namespace Utils;

public static class TimeSpanExtensions
{
    /// <summary>Minutes and seconds as "mm:ss"; hours are dropped.</summary>
    public static string Beautify(this TimeSpan duration) => duration.ToString(@"mm\:ss");
}
