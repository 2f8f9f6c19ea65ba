using Game.Tests;
using Scenes;
using Tilestack.Engine;
using Tilestack.Engine.AdMediation;
using Tilestack.Engine.AssetLoading;
using Tilestack.Engine.Scenes;
using UI.Menu;
using UI.Menu.Shop;
using Utils;

namespace Advertising.Tests;

/// <summary>The menu scene headless, for a player past the consent question, with a recording ad network whose videos are ready, run until the remote values are in.</summary>
internal sealed class RewardedMenu : IDisposable
{
    private readonly GameTestWorld _world = new();

    public RewardedMenu()
    {
        var assets = new FakeAssetLoader { CompletesImmediately = true };
        MenuAssets.RegisterIn(assets);
        Assets.UseLoader(assets);
        AdNetwork.Use(Network);
        GameScenes.RegisterAll();
        // A player who has answered the consent question: the menu opens on its start window.
        Settings.SetInt(GlobalConstants.WasShowedPrefsKey, 1);
        SceneManager.LoadScene(MenuScene.SceneName);
        RemoteConfigManager.FirebaseIsInited = true;
        Host.RunUntil(() => RemoteConfigManager.Instance!.DefaultValusesIsSaved, maxFrames: 20);
        Host.Step();
    }

    public RecordingAdNetwork Network { get; } = new() { RewardedVideoAvailable = true };
    public Tilestack.Engine.Hosting.HeadlessHost Host => _world.Host;
    public MenuUIManager Menu => SceneManager.FindObjectOfType<MenuUIManager>()!;
    public EarnCoinRewardAdController Controller => (EarnCoinRewardAdController)Menu.rewardAdController!;
    public NotEnoughCoinsWindow NotEnoughCoins => SceneManager.FindObjectOfType<NotEnoughCoinsWindow>(includeInactive: true)!;
    public FortuneWheelManager Wheel => SceneManager.FindObjectOfType<FortuneWheelManager>(includeInactive: true)!;

    /// <summary>The video on show is watched to its end and closes; the frames after let the payment finish.</summary>
    public void WatchVideo(RewardedAdPlace place)
    {
        Network.RaiseRewarded(place.ToString());
        Network.RaiseRewardedClosed();
        Host.Step(3);
    }

    public void Dispose() => _world.Dispose();
}
