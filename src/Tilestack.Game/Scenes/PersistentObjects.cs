using Advertising;
using Loaders;
using Sounds;
using Tilestack.Engine;
using Tilestack.Engine.Scenes;
using UI.Menu;

namespace Scenes;

/// <summary>
/// The objects that live for the whole run, which every scene of the game brings: advertising, remote
/// configuration, attribution, the music player, the scene fade and the scene loader. The first scene's
/// copies are kept; a later scene's remove themselves, so a scene opened on its own still has them all.
/// </summary>
public static class PersistentObjects
{
    /// <summary>The plain background of the screens without a picture: boot, start-up and the menu.</summary>
    public static readonly Color BackgroundColor = new(0.13f, 0.33f, 0.42f);

    /// <summary>The colour the screen fades to between scenes.</summary>
    public static readonly Color FadeColor = new(0.03f, 0.09f, 0.12f);

    /// <summary>All of them; the scene's installer must derive from <see cref="Installers.SceneLoaderInstaller"/>, which binds what they are made with.</summary>
    public static void Build(SceneBuilder builder)
    {
        var interstitials = BuildAdvertising(builder);
        builder.Create("AppsFlyerManager").AddComponent<AppsFlyerManager>();
        var music = MusicSoundManager.AddTo(builder.Create("MusicSoundManager"));
        // A kept controller holds on to the kept player: the copies of later scenes go together.
        interstitials.music = music;
        UIAnimator.Create(FadeColor);
        builder.Create("GameLoader").AddComponent<GameLoader>();
    }

    /// <summary>The ad controllers and remote configuration alone; returns the interstitial controller.</summary>
    public static InterstitialAdController BuildAdvertising(SceneBuilder builder)
    {
        var advertising = builder.Create("Advertising");
        // The interstitial controller comes first: the remote defaults read its chances.
        var interstitials = advertising.AddComponent<InterstitialAdController>();
        advertising.AddComponent<BannerAdController>();
        advertising.AddComponent<AppOpenAdController>();
        advertising.AddComponent<AdEventReporter>();
        builder.Create("RemoteConfigManager").AddComponent<RemoteConfigManager>();
        return interstitials;
    }
}
