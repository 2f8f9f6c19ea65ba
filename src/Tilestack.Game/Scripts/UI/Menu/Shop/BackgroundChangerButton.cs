using ThemeSwitcher;
using ThemeSwitcher.Interfaces;

namespace UI.Menu.Shop;

/// <summary>A background card's changer: its id is the theme name followed by "Background".</summary>
public sealed class BackgroundChangerButton : ThemeChangerButton
{
    private BaseThemeManager? _themeManager;

    public void Construct(BaseThemeManager themeManager) => _themeManager = themeManager;

    protected override string Suffix => ThemeConstants.Background;

    protected override bool IsInUse(string theme) => _themeManager?.CurrentBackgroundTheme == theme;

    protected override void Apply(string theme) => _themeManager?.SwitchBackgroundTheme(theme);
}
