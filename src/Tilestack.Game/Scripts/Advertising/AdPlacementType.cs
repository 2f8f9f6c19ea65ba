/// <summary>Where an interstitial may be shown; the member's name is the placement name the ad network gets.</summary>
public enum AdPlacementType
{
    BeforeStartNewGame = 0,
    BetweenGames = 1,
    BackToMenuFromGODMode = 2,
    OnRestartLevel = 3,
    BackToMenu = 4,
}
