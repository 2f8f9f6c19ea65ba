using Tilestack.Engine.Logging;
using Tilestack.Engine.Web;

namespace Utils;

/// <summary>A developer's check of the machine's connection.</summary>
public static class NetworkUtils
{
    public const string ProbeUrl = "https://example.com/";

    /// <summary>True when a secure request to a public web site's home page succeeds; false when it fails or throws.</summary>
    public static async Task<bool> HaveInternetConnection()
    {
        try
        {
            return (await WebRequests.GetAsync(ProbeUrl, maxBodyBytes: 64 * 1024)).IsSuccess;
        }
        catch (Exception e)
        {
            Log.Warning($"The connection check failed: {e.Message}");
            return false;
        }
    }
}
