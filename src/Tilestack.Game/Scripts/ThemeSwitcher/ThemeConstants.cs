namespace ThemeSwitcher;

public static class ThemeConstants
{
    public const string Background = "Background";

    /// <summary>The tile theme of a first run, and the one shown when another theme's atlas cannot be loaded.</summary>
    public const string DefaultTileTheme = "Classic";

    public const string DefaultBackgroundTheme = "Beach";

    /// <summary>The asset address of a background theme's sprite.</summary>
    public static string BackgroundAddress(string theme) => Background + "_" + theme;
}
