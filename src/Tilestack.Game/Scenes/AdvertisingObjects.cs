using Advertising;
using Tilestack.Engine;
using Tilestack.Engine.Scenes;

namespace Scenes;

/// <summary>
/// The persistent objects of advertising and remote configuration, which every scene brings: the first
/// scene's copies live on, a later scene's destroy themselves.
/// </summary>
public static class AdvertisingObjects
{
    public static void Build(SceneBuilder builder)
    {
        var advertising = builder.Create("Advertising");
        // The interstitial controller comes first: the remote defaults read its chances.
        advertising.AddComponent<InterstitialAdController>();
        advertising.AddComponent<BannerAdController>();
        advertising.AddComponent<AppOpenAdController>();
        builder.Create("RemoteConfigManager").AddComponent<RemoteConfigManager>();
    }
}
