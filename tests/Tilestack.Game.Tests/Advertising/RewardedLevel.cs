using Game.Tests;
using LevelSystem;
using Tilestack.Engine.AdMediation;
using Tilestack.Engine.Scenes;
using UI.Game;

namespace Advertising.Tests;

/// <summary>The level scene with a board of one pair, a recording ad network and the remote values in.</summary>
internal sealed class RewardedLevel : IDisposable
{
    public readonly RecordingAdNetwork Network = new() { RewardedVideoAvailable = true };
    public readonly BoardFixture Board;

    public RewardedLevel()
    {
        Board = new BoardFixture(LevelType.Easy, BoardFixture.Cells((0, 0, 0, 5), (4, 0, 0, 5)), assets: _ => AdNetwork.Use(Network));
        RemoteConfigManager.FirebaseIsInited = true;
        Board.Host.RunUntil(() => RemoteConfigManager.Instance!.DefaultValusesIsSaved, maxFrames: 20);
    }

    public EarnCoinRewardAdController Controller => SceneManager.FindObjectOfType<EarnCoinRewardAdController>()!;

    public GameUIManager WindowStates => SceneManager.FindObjectOfType<GameUIManager>()!;

    public int VideosShown => Network.Calls.Count(c => c.StartsWith("ShowRewardedVideo", StringComparison.Ordinal));

    /// <summary>The video on show is watched to its end and closes; the frames after let the payment finish.</summary>
    public void WatchVideo(string place)
    {
        Network.RaiseRewarded(place);
        Network.RaiseRewardedClosed();
        Board.Host.Step(3);
    }

    public void Dispose() => Board.Dispose();
}
