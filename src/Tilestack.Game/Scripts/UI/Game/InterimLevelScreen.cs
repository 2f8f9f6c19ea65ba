using Advertising;
using Game;
using Loaders;
using Tilestack.Engine;
using Tilestack.Engine.Input;

namespace UI.Game;

/// <summary>
/// A plain stand-in for the level screen's controller until the full one exists: the banner shows in
/// play and hides on the win panel (through the window states, which the rewarded videos read), the win
/// panel opens when the board is cleared, and the back key (Escape) returns to the menu, after the chance of
/// an interstitial on the way back.
/// </summary>
public sealed class InterimLevelScreen : Component
{
    private GameLoader _gameLoader = null!;

    public void Construct(Field field, GameLoader gameLoader, IFinishLevelPanel finishLevelPanel)
    {
        _gameLoader = gameLoader;
        field.OnFinishLevel += () =>
        {
            FollowState(GameWindowState.WinGame);
            finishLevelPanel.Show();
        };
    }

    protected override void Start() => FollowState(GameWindowState.InGame);

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape)) ReturnToMenu();
    }

    public void ReturnToMenu()
    {
        if (_gameLoader.IsLoading) return;
        InterstitialAdController.CheckToShowInterstitialAd(AdPlacementType.BackToMenu);
        _gameLoader.LoadMenu(false);
    }

    private void FollowState(GameWindowState state) => GetComponent<GameUIManager>()?.ChangeCurrentWindowState(state);
}
