using Tilestack.Engine;
using Tilestack.Engine.UI;

namespace UI.Game;

/// <summary>
/// The shop offer that can stand between the win panel and the next level: while it shows, the win
/// panel's buttons are away; it leads to the level scene's shop or, closed, on to the next level.
/// </summary>
public sealed class AdShopBanner : Component
{
    public FinishLevelPanel? FinishLevelPanel;
    /// <summary>The level scene's shop panel.</summary>
    public Window? InGameShop;
    /// <summary>The win panel's row of buttons.</summary>
    public GameObject? BottomButtons;

    protected override void Start() => BottomButtons?.SetActive(false);

    public void GoToShopPressButton() => InGameShop?.Show();

    public void ClosePressButton()
    {
        BottomButtons?.SetActive(true);
        GetComponent<Window>()?.Hide();
        FinishLevelPanel?.LoadNextLevelAfterShopBanner();
    }
}
