using Sounds;
using ThemeSwitcher;

namespace UI.Menu.Shop;

/// <summary>
/// Every card of the shop. The first card of each tab is the theme of a first run and is free. The daily
/// chests give cards of this list too, so every id a chest stores is one the shop knows.
/// </summary>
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

    /// <summary>The card each daily chest gives at its first opening, by chest index.</summary>
    public static readonly IReadOnlyList<ShopCardEntry> ChestPrizes = [Card("WinterBackground"), Card("JadeTile"), Card("NewYearSound")];

    /// <summary>
    /// The ids the chests once stored in place of their cards' ids (the tab's name before the card's id, and a
    /// tile theme the shop never had), with the card each stands for: a store that reads one reads the card's id.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> FormerChestIds = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["BackgroundWinterBackground"] = "WinterBackground",
        ["TileGemTile"] = "JadeTile",
        ["MusicNewYearSound"] = "NewYearSound",
    };

    /// <summary>The card with the id <paramref name="itemId"/>.</summary>
    public static ShopCardEntry Card(string itemId) => Cards.Single(card => card.ItemId == itemId);
}
