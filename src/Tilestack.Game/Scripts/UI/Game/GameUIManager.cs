using Advertising;
using Tilestack.Engine;

namespace UI.Game;

/// <summary>
/// The window-state machine of the level scene: which panel is in front, with one step of history so
/// that closing an overlay returns to the state it was opened from. Moving through
/// <see cref="ChangeCurrentWindowState"/> also shows the banner in play and hides it in the settings and
/// on the win panel.
/// </summary>
public sealed class GameUIManager : Component
{
    private GameWindowState currentWindowState = GameWindowState.None;
    private GameWindowState previousWindowState = GameWindowState.None;

    public GameWindowState CurrentGameWindowState => currentWindowState;

    public GameWindowState PreviousGameWindowState => previousWindowState;

    /// <summary>Moves to <paramref name="state"/> and lets the banner follow it.</summary>
    public void ChangeCurrentWindowState(GameWindowState state)
    {
        SetState(state);
        BannerAdController.Instance?.FollowLevelScreenState(state);
    }

    /// <summary>Moves to <paramref name="state"/> and leaves the banner as it is.</summary>
    private void SetState(GameWindowState state)
    {
        previousWindowState = currentWindowState;
        currentWindowState = state;
    }
}
