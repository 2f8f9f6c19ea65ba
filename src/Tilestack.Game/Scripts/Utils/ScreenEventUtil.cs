using Tilestack.Engine.Services;

namespace Utils;

/// <summary>Tells analytics which screen the player is on.</summary>
public static class ScreenEventUtil
{
    public const string CustomScreenClass = "custom";

    /// <summary>Logs the screen view of <paramref name="screenName"/> (an empty name is sent as it is).</summary>
    public static void Send(string screenName) =>
        Analytics.LogEvent(AnalyticsEventNames.ScreenView,
            new(AnalyticsEventNames.ScreenName, screenName), new(AnalyticsEventNames.ScreenClass, CustomScreenClass));
}
