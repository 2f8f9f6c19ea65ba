using Tilestack.Engine;

/// <summary>A note that no video can be shown now; its close control hides it.</summary>
public sealed class CantToShowAdsInfoWindow : Component
{
    /// <summary>The window the note shows in (scene data).</summary>
    public GameObject? window;

    public void CloseWindow() => window?.SetActive(false);
}
