using Tilestack.Engine;

namespace UI.Menu;

/// <summary>Sets which windows show when the menu is created, before any other menu code runs: the first one on, the others off.</summary>
public sealed class MainMenuInitializer : Component
{
    public GameObject? firstWindow;
    public GameObject[] otherWindows = [];
    public bool turnOffOtherWindowsGameObjects = true;

    protected override void Awake()
    {
        firstWindow?.SetActive(true);
        if (!turnOffOtherWindowsGameObjects) return;
        foreach (var window in otherWindows) window.SetActive(false);
    }
}
