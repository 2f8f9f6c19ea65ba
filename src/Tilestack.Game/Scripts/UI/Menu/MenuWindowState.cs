namespace UI.Menu;

/// <summary>What the menu is showing; the back key acts on it. The tutorial keeps its own state in the same type.</summary>
public enum MenuWindowState
{
    None = 0,
    Tutorial = 1,
    MainMenu = 2,
    MenuWithBackButton = 3,
    SettingsWindow = 4,
    BeforeShowAds = 5,
    ChestPrizeWindow = 6,
    ConfirmBuy = 7,
    LanguageWindow = 8,
    ForuneWheelWindow = 9,
    ShopWindow = 10,
    NotEnoughCoins = 11,
    ConsentWindow = 12,
}
