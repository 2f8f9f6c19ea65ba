using Tilestack.Engine;
using Tilestack.Engine.AdMediation;
using Tilestack.Engine.RemoteConfiguration;
using Tilestack.Engine.Scenes;
using Game.Tests;

namespace Advertising.Tests;

/// <summary>A headless world with the advertising objects of a scene, an ad network and remote values read from a temporary folder.</summary>
public sealed class AdsFixture : IDisposable
{
    /// <param name="network">The network to use; a <see cref="RecordingAdNetwork"/> (<see cref="Network"/>) when none is given.</param>
    public AdsFixture(string? remoteValues = null, IAdNetwork? network = null)
    {
        if (remoteValues is not null) Folder.Write(LocalRemoteConfigService.FileName, remoteValues);
        RemoteConfig.UseService(LocalRemoteConfigService.InFolder(Folder.Path));
        AdNetwork.Use(network ?? Network);
        var advertising = new GameObject("Advertising");
        Interstitials = advertising.AddComponent<InterstitialAdController>();
        Interstitials.music = Music;
        Banner = advertising.AddComponent<BannerAdController>();
        Manager = new GameObject("RemoteConfigManager").AddComponent<RemoteConfigManager>();
        World.Host.Step();
    }

    public GameTestWorld World { get; } = new();
    public TempFolder Folder { get; } = new();
    public RecordingAdNetwork Network { get; } = new();
    public RecordingMusic Music { get; } = new();
    public InterstitialAdController Interstitials { get; }
    public BannerAdController Banner { get; }
    public RemoteConfigManager Manager { get; }

    /// <summary>Lets the analytics check pass and runs frames until the first fetch has ended.</summary>
    public void FetchRemoteValues()
    {
        RemoteConfigManager.FirebaseIsInited = true;
        World.Host.RunUntil(() => Manager.DefaultValusesIsSaved, maxFrames: 20);
        World.Host.Step();
    }

    public void Dispose()
    {
        World.Dispose();
        Folder.Dispose();
    }

    public sealed class RecordingMusic : IAdMusic
    {
        public List<string> Calls { get; } = new();
        public void Pause() => Calls.Add("Pause");
        public void Play() => Calls.Add("Play");
    }
}
