using Tilestack.Engine.Logging;

namespace Tilestack.Engine.Services;

/// <summary>The outside services of a desktop run with no network: their local stand-ins, writing to the data folder.</summary>
public static class LocalServices
{
    /// <summary>
    /// Reads the service keys (logging only which are configured) and puts the local analytics,
    /// attribution and push stand-ins in place; the events go to <see cref="EventLogFile.FileName"/> in <paramref name="dataFolder"/>.
    /// </summary>
    public static void Use(string dataFolder, ServiceKeys keys)
    {
        ServiceKeys.Use(keys);
        Log.Info(keys.Summary);
        var events = EventLogFile.InFolder(dataFolder);
        Analytics.UseService(new LocalAnalytics(events));
        Attribution.UseService(new LocalAttribution(events, keys));
        PushNotifications.UseService(new LocalPush());
    }
}
