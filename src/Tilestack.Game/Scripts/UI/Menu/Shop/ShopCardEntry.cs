using ThemeSwitcher;

namespace UI.Menu.Shop;

/// <summary>One card of the catalogue: its tab, its item id (the theme name with the tab's suffix), its price and whether only chests give it.</summary>
public sealed record ShopCardEntry(ShopTab Tab, string ItemId, int Cost, bool IsOpenByChest = false)
{
    /// <summary>The theme the card applies.</summary>
    public string Theme => ThemeChangerButton.ThemeName(ItemId, Tab switch
    {
        ShopTab.Tiles => TileChangerButton.IdSuffix,
        ShopTab.Backgrounds => ThemeConstants.Background,
        _ => "",
    });

    /// <summary>The card's picture in the shop atlas.</summary>
    public string PreviewSprite => "Preview_" + Theme;
}
