namespace UI.Menu.Shop;

/// <summary>The shop's tabs, in their order on screen.</summary>
public enum ShopTab
{
    Tiles,
    Backgrounds,
    Music,
}
