using Game.Tests;
using LevelSystem;
using Loaders;
using Storage;
using Tilestack.Engine.AdMediation;
using Tilestack.Engine.Input;
using Tilestack.Engine.Scenes;
using Tilestack.Engine.UI;

namespace UI.Game.Tests;

/// <summary>
/// The level scene headless with a board of two pairs, its ads on a recording network and the campaign at
/// <paramref name="campaignPosition"/>. The purchase confirmation and the video offer are stood in for by
/// their refusing buttons, bound as those windows bind them.
/// </summary>
internal sealed class LevelScreenRig : IDisposable
{
    public readonly RecordingAdNetwork Network = new();
    public readonly BoardFixture Board;
    public readonly GameUIManager Screen;
    public readonly List<string> Finished = new();

    public LevelScreenRig(int campaignPosition = 1)
    {
        // The network and the stored position must be in place before the scene's objects wake.
        Board = new BoardFixture(LevelType.Easy, BoardFixture.Cells((0, 0, 0, 5), (4, 0, 0, 5), (8, 0, 0, 6), (12, 0, 0, 6)),
            assets: _ =>
            {
                AdNetwork.Use(Network);
                Tilestack.Engine.Settings.SetInt(Constants.CurrentPlayerLevel, campaignPosition);
            });
        Screen = SceneManager.FindObjectOfType<GameUIManager>()!;
        Screen._finishLevelPanel = new RecordingPanel(Finished);
        Screen.noButtonInConfirmationBuyWindow = RefusingButton("NoToPurchase", Screen.ConfirmBuyWindowIsClose);
        Screen.noButtonInOfferWindow = RefusingButton("NoToVideo", Screen.CloseConfirmAdViewPressed);
    }

    public GameLoader Loader => SceneManager.FindObjectOfType<GameLoader>()!;

    public void Dispose() => Board.Dispose();

    /// <summary>One press of the back key, with a frame for it to be seen and one to let it go.</summary>
    public void BackKey()
    {
        InputFeed.KeyDown(Key.Escape);
        Board.Host.Step();
        InputFeed.KeyUp(Key.Escape);
        Board.Host.Step();
    }

    /// <summary>Does one of the named things a player does on the level screen.</summary>
    public void Do(string action)
    {
        switch (action)
        {
            case "back": BackKey(); break;
            case "return": Screen.OnReturnToGame(); break;
            case "settings": Screen.OpenSettings(); break;
            case "close settings": Screen.CloseSettings(); break;
            case "language": Screen.LanguageWindowIsShown(); break;
            case "close language": Screen.LanguageWindowIsHide(); break;
            case "purchase": Screen.ConfirmBuyWindowIsShown(); break;
            case "offer": Screen.ShowAdButtonPressed(); break;
            case "status": Screen.OpenPlayerStatusWindow(); break;
            case "close status": Screen.ClousePlayerStatusWindow(); break;
            case "win": Board.Tap(0, 0, 0); Board.Tap(4, 0, 0); Board.Tap(8, 0, 0); Board.Tap(12, 0, 0); Board.Host.RunFor(2); break;
            default: throw new ArgumentException($"no action '{action}'", nameof(action));
        }
    }

    private static Button RefusingButton(string name, Action refuse)
    {
        var button = Tilestack.Engine.GameObject.CreateWith<RectTransform>(name).AddComponent<Button>();
        button.OnClick.AddListener(refuse);
        return button;
    }

    private sealed class RecordingPanel(List<string> shown) : IFinishLevelPanel
    {
        public void Show() => shown.Add("Show");
    }
}
