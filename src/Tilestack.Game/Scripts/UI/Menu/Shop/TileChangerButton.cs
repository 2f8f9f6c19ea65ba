using ThemeSwitcher.Interfaces;

namespace UI.Menu.Shop;

/// <summary>A tile-theme card's changer: its id is the theme name followed by "Tile".</summary>
public sealed class TileChangerButton : ThemeChangerButton
{
    public const string IdSuffix = "Tile";

    private BaseThemeManager? _themeManager;

    public void Construct(BaseThemeManager themeManager) => _themeManager = themeManager;

    protected override string Suffix => IdSuffix;

    protected override bool IsInUse(string theme) => _themeManager?.CurrentTileTheme == theme;

    protected override void Apply(string theme) => _themeManager?.SwitchTileTheme(theme);
}
