namespace UI.Game;

/// <summary>The window states of the level screens (the campaign level and the daily level).</summary>
public enum GameWindowState
{
    None = 0,
    InGame = 1,
    BackToMainMenuConfirm = 2,
    Settings = 3,
    ConfirmBuy = 4,
    LanguageWindow = 5,
    BeforeShowAds = 6,
    WinGame = 7,
}
