using Tilestack.Engine;
using Tilestack.Engine.Scenes;

namespace Tilestack.Desktop.Developer;

/// <summary>Scenes for developers, opened with --scene: the "Stats" load that --stats timings are measured on, the "Music" check, the "Ads" bench of the simulated ad network, the "Rewards" chests and wheel, the "Rewarded" video bench, the "LevelGrid" look at the level grid, the "Dialogs" (language window, rating prompt), the "Shop", the "DailyLock" game-of-the-day button and the "DailyWin" window.</summary>
public static class DeveloperScenes
{
    /// <summary>Past the game's own build indexes.</summary>
    public const int StatsSceneIndex = 100;
    public const int MusicSceneIndex = 101;
    public const int AdsSceneIndex = 102;
    public const int RewardsSceneIndex = 103;
    public const int RewardedSceneIndex = 104;
    public const int LevelGridSceneIndex = 105;
    public const int DialogsSceneIndex = 106;
    public const int ShopSceneIndex = 107;
    public const int DailyLockSceneIndex = 108;
    public const int DailyWinSceneIndex = 109;

    public static void RegisterAll()
    {
        SceneManager.Register(StatsSceneIndex, new StatsScene());
        SceneManager.Register(MusicSceneIndex, new MusicScene());
        SceneManager.Register(AdsSceneIndex, new AdsScene());
        SceneManager.Register(RewardsSceneIndex, new RewardsScene());
        SceneManager.Register(RewardedSceneIndex, new RewardedScene());
        SceneManager.Register(LevelGridSceneIndex, new LevelGridScene());
        SceneManager.Register(DialogsSceneIndex, new DialogsScene());
        SceneManager.Register(ShopSceneIndex, new ShopScene());
        SceneManager.Register(DailyLockSceneIndex, new DailyLockScene());
        SceneManager.Register(DailyWinSceneIndex, new DailyWinScene());
    }

    /// <summary>A camera that shows the whole 1080x1920 game area at 100 pixels per unit.</summary>
    internal static void AddCamera(SceneBuilder builder)
    {
        var camera = builder.Create("Main Camera");
        camera.Tag = Engine.Rendering.Camera.MainCameraTag;
        camera.AddComponent<Engine.Rendering.Camera>().OrthographicSize = 9.6f;
    }
}
