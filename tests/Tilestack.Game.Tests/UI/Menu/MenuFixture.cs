/*
 * Builds a menu controller with a bare object for each of its windows, so that tests can drive its
 * handlers and read which windows are active. The constructor makes the world, lets the caller
 * write settings, assigns windows and buttons, and only then steps the host. Shown lists the
 * active windows in a fixed order, not in the order they were opened, and expected values must
 * follow that order. Disposing the fixture disposes the world.
 */
using Game.Tests;
using Tilestack.Engine;
using Tilestack.Engine.UI;
using UI.Menu;

namespace UI.Menu.Tests;

/// <summary>
/// A menu controller started over plain windows, with the back buttons and closing buttons bound as the menu scene binds them;
/// <c>stored</c> writes settings before the menu starts.
/// </summary>
internal sealed class MenuFixture : IDisposable
{
    /// <summary>
    /// The field initializer runs before the constructor body, so the world already exists when the
    /// stored callback writes its settings.
    /// </summary>
    private readonly GameTestWorld _world = new();

    public MenuFixture(Action? stored = null)
    {
        stored?.Invoke();
        var canvas = UiKit.Canvas("Menu");
        Menu = new GameObject("MenuUIManager").AddComponent<MenuUIManager>();
        Menu._startWindow = Window(canvas, "Start", true);
        Menu._chooseDifficultWindow = Window(canvas, "Difficulty");
        // The window must be assigned first, since the button is attached to the object held in
        // that field.
        BackButton(Menu._chooseDifficultWindow, Menu.ChooseDifficultWindowToStartWindow);
        Menu._chooseLevelWindow = Window(canvas, "LevelChoice");
        BackButton(Menu._chooseLevelWindow, Menu.ChooseLevelToChooseDifficult);
        Menu._settingsWindow = Window(canvas, "Settings");
        BackButton(Menu._settingsWindow, Menu.HideSettingsWindow);
        Menu.shopWindow = Window(canvas, "Shop");
        Menu.fortuneWheelWindow = Window(canvas, "Wheel");
        Menu.chestPrizeWindow = Window(canvas, "Chest");
        Menu.confirmBuyWindow = Window(canvas, "ConfirmBuy");
        Menu.noButtonInConfirmationBuyWindow = CloseButton(Menu.confirmBuyWindow, Menu.ConfirmBuyWindowIsClose);
        Menu.notEnoughCoinsWindow = Window(canvas, "NotEnoughCoins");
        Menu.closeButtonInNotEnoughCoinsWindow = CloseButton(Menu.notEnoughCoinsWindow, Menu.NotEnoughCoinsWindowIsClose);
        Menu.quitWindow = Window(canvas, "Quit");
        Menu._languageWindow = Window(canvas, "Language").AddComponent<LanguageSettingsWindow>();
        Menu._languageWindow.OnHide.AddListener(Menu.LanguageWindowIsHide);
        // Comes last, so that the controller has its windows and buttons when its first frame
        // runs.
        _world.Host.Step();
    }

    public MenuUIManager Menu { get; }

    /// <summary>The names of the windows showing now.</summary>
    public string[] Shown =>
    [
        .. new[] { Menu._startWindow, Menu._chooseDifficultWindow, Menu._chooseLevelWindow, Menu._settingsWindow, Menu.shopWindow,
            Menu.fortuneWheelWindow, Menu.chestPrizeWindow, Menu.confirmBuyWindow, Menu.notEnoughCoinsWindow, Menu.quitWindow,
            Menu._languageWindow!.GameObject }.Where(w => w!.ActiveSelf).Select(w => w!.Name),
    ];

    public void Step() => _world.Host.Step();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Sets the active flag either way; only the start window is created showing.
    /// </summary>
    private static GameObject Window(RectTransform canvas, string name, bool shown = false)
    {
        var window = UiKit.Element(name, canvas).GameObject;
        window.SetActive(shown);
        return window;
    }

    /// <summary>
    /// The tag is the only mark on a back button: unlike the close buttons of the purchase windows,
    /// it is not stored in a field of the menu.
    /// </summary>
    private static void BackButton(GameObject window, Action handler) =>
        CloseButton(window, handler).GameObject.Tag = MenuUIManager.BackButtonTag;

    private static Button CloseButton(GameObject window, Action handler)
    {
        var button = UiKit.Element("Close", window.Transform).AddImage(Color.White).AddButton();
        button.OnClick.AddListener(handler);
        return button;
    }
}
