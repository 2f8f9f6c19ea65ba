namespace ThemeSwitcher.Interfaces;

/// <summary>What a source of themes would tell: its tile ids, the sprite address of each id, and the theme names.</summary>
public interface IThemeDataProvider
{
    string[] GetTileIds();

    Dictionary<string, string> GetSpriteIds();

    string[] GetThemeList();
}
