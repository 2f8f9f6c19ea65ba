namespace ThemeSwitcher.Interfaces;

/// <summary>A tile view that fetches its face again when the tile theme changes.</summary>
public interface IThemeSwitchableTile
{
    void SwitchTheme(string newTheme);
}
