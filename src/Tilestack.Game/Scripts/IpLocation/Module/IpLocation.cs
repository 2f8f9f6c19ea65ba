using Location.Infrastructure;
using Tilestack.Engine;
using Tilestack.Engine.Logging;
using Tilestack.Engine.Services;
using Tilestack.Engine.Timing;
using Tilestack.Engine.Web;
using Utils;

namespace Location.Module;

/// <summary>
/// The player's country: this object's answer, else the one kept in the settings while it is fresh, else
/// one request to the lookup service. Without a configured address and key no request is made and the
/// country is unknown. A successful answer with a country code is kept as a <see cref="StoredCountry"/>.
/// </summary>
public sealed class IpLocation : IIpLocation
{
    /// <summary>More than any answer of the service; a longer one counts as failed.</summary>
    public const long MaxAnswerBytes = 16 * 1024;

    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(5);

    private readonly IpLocationEndpoint? _endpoint;
    private readonly TimeSpan _timeout;
    private IIpLocationData? _ipLocationData;

    /// <summary>Asks the endpoint of this run's service keys.</summary>
    public IpLocation() : this(IpLocationEndpoint.From(ServiceKeys.Current), DefaultTimeout) { }

    public IpLocation(IpLocationEndpoint? endpoint, TimeSpan timeout)
    {
        _endpoint = endpoint;
        _timeout = timeout;
    }

    public async Task<IIpLocationData?> Get()
    {
        if (_ipLocationData is not null) return _ipLocationData;
        if (StoredCountry.Read(Settings.GetString(GlobalConstants.IpLocationDataPrefsKey), LocalClock.Today) is { } stored)
            return _ipLocationData = stored.ToAnswer();
        if (_endpoint is null)
        {
            Log.Info("The country lookup is not configured; the country is unknown.");
            return null;
        }

        var response = await Ask(_endpoint);
        if (response is null) return null;
        if (!response.IsSuccess)
        {
            Log.Error($"The country lookup failed: {response.Error ?? $"status {response.StatusCode}"}.");
            return null;
        }
        var answer = IpLocationAnswer.Read(response.Body);
        if (answer is null)
        {
            Log.Warning("The country lookup's answer does not read as one; the country is unknown.");
            return null;
        }
        if (answer.Success && answer.LocationData?.CountryData is { } country && ConsentArea.IsCountryCode(country.Alpha2))
            Settings.SetString(GlobalConstants.IpLocationDataPrefsKey, StoredCountry.Of(country.Alpha2!, country.IsGDPR, LocalClock.Today).ToJson());
        return _ipLocationData = answer;
    }

    private async Task<WebResponse?> Ask(IpLocationEndpoint endpoint)
    {
        using var timeout = new CancellationTokenSource(_timeout);
        try
        {
            return await WebRequests.GetAsync(endpoint.Address.AbsoluteUri, [new(IpLocationEndpoint.KeyHeader, endpoint.Key.Reveal())],
                timeout.Token, MaxAnswerBytes);
        }
        catch (OperationCanceledException)
        {
            Log.Error($"The country lookup gave no answer within {_timeout.TotalSeconds:0.#} s.");
            return null;
        }
    }
}
