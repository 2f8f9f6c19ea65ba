/// <summary>What a rewarded video is watched for; the name is the placement passed to the ad network.</summary>
public enum RewardedAdPlace
{
    main_screen = 0,
    win_screen = 1,
    wheel = 2,
    shop = 3,
    settings = 4,
    inGame = 5,
    shopNotEnoughCoins = 6,
}
