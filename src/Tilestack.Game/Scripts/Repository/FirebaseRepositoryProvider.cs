using System.Net.NetworkInformation;
using System.Text.Json;
using Initialization.Steps;
using Tilestack.Engine;
using Tilestack.Engine.Json;
using Tilestack.Engine.Logging;
using Tilestack.Engine.Services;
using Tilestack.Engine.Web;
using Utils;

namespace Repository;

/// <summary>
/// A developer's view of what a player record would be made of: the kept advertising id, whether the machine
/// has a network, and what the IP-information service set up for the developer's tools (its address in the
/// service keys) says of this connection.
/// </summary>
public sealed class FirebaseRepositoryProvider
{
    /// <summary>More than any answer of the service; a longer one counts as failed.</summary>
    public const long MaxAnswerBytes = 16 * 1024;

    private static readonly SingleInstance<FirebaseRepositoryProvider> instance = new();

    private readonly string _advertisingId;

    private FirebaseRepositoryProvider() => _advertisingId = Settings.GetString(GlobalConstants.AdvertisingIdPrefsKey);

    public static FirebaseRepositoryProvider Instance => instance.GetOrCreate(static () => new FirebaseRepositoryProvider());

    /// <summary>The advertising id kept when this provider was made (empty when none).</summary>
    public string AdvertisingId => _advertisingId;

    /// <summary>True when the machine reports any network connection.</summary>
    public bool IsOnline => NetworkInterface.GetIsNetworkAvailable();

    /// <summary>
    /// The service's answer on this connection as a flat map of texts (a value that is no text is kept in its
    /// JSON form); empty when no service is set up, the request failed or the answer is no JSON object.
    /// </summary>
    public static async Task<Dictionary<string, string>> GetIpData()
    {
        if (ServiceKeys.Current.Get(ServiceKey.IpInformationUrl) is not { } address)
        {
            Log.Info("No IP information service is set up; the network tools ask none.");
            return [];
        }
        var response = await WebRequests.GetAsync(address.Reveal(), maxBodyBytes: MaxAnswerBytes);
        if (!response.IsSuccess)
        {
            Log.Warning($"The IP information request failed: {response.Error ?? $"status {response.StatusCode}"}.");
            return [];
        }
        try
        {
            using var answer = JsonDocument.Parse(response.Body);
            if (answer.RootElement.ValueKind != JsonValueKind.Object) return [];
            // A repeated name keeps its last value; a name that cannot be read (half a surrogate pair) is passed over.
            var data = new Dictionary<string, string>();
            foreach (var property in answer.RootElement.EnumerateObject())
                if (property.TryGetName(out var name))
                    data[name] = property.Value.TryGetText(out var text) ? text : property.Value.GetRawText();
            return data;
        }
        catch (JsonException)
        {
            Log.Warning("The IP information answer is not JSON.");
            return [];
        }
    }
}
