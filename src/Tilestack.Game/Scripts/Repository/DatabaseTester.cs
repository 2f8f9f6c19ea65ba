using Tilestack.Engine;
using Tilestack.Engine.Logging;

namespace Repository;

/// <summary>
/// A developer's bench for the player record: its sample values, and the IP information it would be made
/// with. No player record is kept anywhere, so the writes do nothing.
/// </summary>
public sealed class DatabaseTester : Component
{
    public string adid = "Test User";
    public string locale = "RU";
    public string adUnitAd = "testAdUnit";

    private FirebaseRepositoryProvider? _provider;

    protected override void Start() => _provider = FirebaseRepositoryProvider.Instance;

    /// <summary>Asks the IP information service and logs how many values it gave.</summary>
    public async Task GetLocale()
    {
        var data = await FirebaseRepositoryProvider.GetIpData();
        Log.Info($"IP information: {data.Count} values (online: {_provider?.IsOnline}).");
    }

    public void WriteUser() { }

    public void WriteLocale() { }

    public void WriteAdClick() { }
}
