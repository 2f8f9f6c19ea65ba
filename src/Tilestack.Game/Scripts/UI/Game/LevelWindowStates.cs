using Advertising;

namespace UI.Game;

/// <summary>
/// The window state of a level screen with one step of history, so that closing an overlay returns to
/// the state it was opened from. A change lets the banner follow the new state (shown in play, hidden in
/// the settings and on the win panel); a set leaves the banner as it is.
/// </summary>
public sealed class LevelWindowStates
{
    public GameWindowState Current { get; private set; } = GameWindowState.None;

    public GameWindowState Previous { get; private set; } = GameWindowState.None;

    public void Change(GameWindowState state)
    {
        Set(state);
        BannerAdController.Instance?.FollowLevelScreenState(state);
    }

    public void Set(GameWindowState state)
    {
        Previous = Current;
        Current = state;
    }
}
