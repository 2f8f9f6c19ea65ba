namespace ThemeSwitcher;

/// <summary>The change events of one theme manager; both carry the new theme name.</summary>
public sealed class ThemeEventSystem
{
    public event Action<string>? OnTileThemeSwitched;
    public event Action<string>? OnBackgroundThemeSwitched;

    public void TileThemeSwitched(string newTheme) => OnTileThemeSwitched?.Invoke(newTheme);
    public void BackgroundThemeSwitched(string newTheme) => OnBackgroundThemeSwitched?.Invoke(newTheme);
}
