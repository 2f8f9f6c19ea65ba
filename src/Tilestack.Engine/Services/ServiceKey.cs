using System.Text.RegularExpressions;

namespace Tilestack.Engine.Services;

/// <summary>
/// One secret the outside services use: what it is called in the log, the environment variable that
/// gives it, its member in the user's keys file, and the form a given value must have.
/// </summary>
public sealed partial record ServiceKey(string Label, string EnvironmentVariable, string FileMember, Func<string, bool> IsWellFormed)
{
    public static readonly ServiceKey AdMediationAppKey =
        new("ad-mediation app key", "TILESTACK_AD_MEDIATION_APP_KEY", "adMediationAppKey", v => AppKeyForm().IsMatch(v));

    public static readonly ServiceKey PushAppId =
        new("push app id", "TILESTACK_PUSH_APP_ID", "pushAppId", v => UuidForm().IsMatch(v));

    public static readonly ServiceKey AttributionDevKey =
        new("attribution dev key", "TILESTACK_ATTRIBUTION_DEV_KEY", "attributionDevKey", static _ => true);

    public static readonly ServiceKey AttributionAppId =
        new("attribution app id", "TILESTACK_ATTRIBUTION_APP_ID", "attributionAppId", static _ => true);

    /// <summary>The secure address of the country lookup, "https://" and a host with an optional path.</summary>
    public static readonly ServiceKey IpLocationUrl =
        new("country lookup address", "TILESTACK_IP_LOCATION_URL", "ipLocationUrl", v => LookupAddressForm().IsMatch(v));

    public static readonly ServiceKey IpLocationKey =
        new("country lookup key", "TILESTACK_IP_LOCATION_KEY", "ipLocationKey", v => LookupKeyForm().IsMatch(v));

    /// <summary>The secure address of the IP-information service the developer's network tools ask.</summary>
    public static readonly ServiceKey IpInformationUrl =
        new("IP information address", "TILESTACK_IP_INFORMATION_URL", "ipInformationUrl", v => LookupAddressForm().IsMatch(v));

    public static IReadOnlyList<ServiceKey> All { get; } =
        [AdMediationAppKey, PushAppId, AttributionDevKey, AttributionAppId, IpLocationUrl, IpLocationKey, IpInformationUrl];

    [GeneratedRegex("^[0-9a-f]{9}$")]
    private static partial Regex AppKeyForm();

    [GeneratedRegex("^[0-9a-fA-F]{8}-[0-9a-fA-F]{4}-[0-9a-fA-F]{4}-[0-9a-fA-F]{4}-[0-9a-fA-F]{12}$")]
    private static partial Regex UuidForm();

    [GeneratedRegex(@"^https://[A-Za-z0-9.-]+(:[0-9]{1,5})?(/[A-Za-z0-9._~/-]*)?$")]
    private static partial Regex LookupAddressForm();

    [GeneratedRegex("^[A-Za-z0-9]{32}$")]
    private static partial Regex LookupKeyForm();
}
