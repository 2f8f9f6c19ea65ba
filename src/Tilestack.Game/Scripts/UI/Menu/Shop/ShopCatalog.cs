using Sounds;
using ThemeSwitcher;

namespace UI.Menu.Shop;

/// <summary>Every card of the shop. The first card of each tab is the theme of a first run and is free.</summary>
public static class ShopCatalog
{
    public static readonly IReadOnlyList<ShopCardEntry> Cards =
    [
        new(ShopTab.Tiles, ThemeConstants.DefaultTileTheme + TileChangerButton.IdSuffix, 0),
        new(ShopTab.Tiles, "MidnightTile", 500),
        new(ShopTab.Tiles, "GardenTile", 750),
        new(ShopTab.Tiles, "JadeTile", 0, IsOpenByChest: true),
        new(ShopTab.Backgrounds, ThemeConstants.DefaultBackgroundTheme + ThemeConstants.Background, 0),
        new(ShopTab.Backgrounds, "SunsetBackground", 400),
        new(ShopTab.Backgrounds, "ForestBackground", 600),
        new(ShopTab.Backgrounds, "StarryBackground", 800),
        new(ShopTab.Backgrounds, "WinterBackground", 0, IsOpenByChest: true),
        new(ShopTab.Music, MusicSoundManager.DefaultSound, 0),
        new(ShopTab.Music, "OceanSound", 300),
        new(ShopTab.Music, "NaturalSound", 450),
        new(ShopTab.Music, "NewYearSound", 600),
    ];
}
