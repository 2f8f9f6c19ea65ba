namespace Utils;

/// <summary>
/// The keys of the game's stored settings, every one written here once (besides the progress data of
/// <see cref="Storage.Constants"/> and the flags of <see cref="Const.PP"/>), and the game's outside addresses.
/// </summary>
public static class GlobalConstants
{
    public const string TutorPassedKey = "TutorPassed";
    public const string FirstDayPrefsKey = "FirstDayPrefsKey";
    public const string LastGameDayPrefsKey = "LastGameDayPrefsKey";
    public const string BoughtThemesPrefsKey = "BoughtThemesPrefsKey";
    public const string BoughtBackgroundThemesPrefsKey = "BoughtBackgroundThemesPrefsKey";
    public const string BoughtMusicPrefsKey = "BoughtMusicPrefsKey";
    public const string MusicOnPrefsKey = "MusicOnPrefsKey";
    public const string SoundOnPrefsKey = "SoundOnPrefsKey";
    public const string RewardTimePrefsKey = "RewardTimePrefsKey";
    public const string AdvertisingIdPrefsKey = "AdvertisingIdPrefsKey";
    public const string AdvertisingIdAnonPrefsKey = "AdvertisingIdAnonPrefsKey";
    public const string AdImpressionsCountPrefsKey = "AdImpressionsPrefsKey";
    public const string LocalePrefsKey = "LocalePrefsKey";
    public const string GameStartedCount = "GameStartedCountPrefsKey";
    public const string OpenChooseLevelMenuPrefsKey = "OpenChooseLevelMenu";
    /// <summary>1 once the tutorial's prize was added to the balance.</summary>
    public const string TutorPrizePaidKey = "TutorPrizePaid";
    public const string LevelInfoBackupKey = "LevelInfoBackup";
    public const string StorePrefsKey = "StorePrefsKey";
    public const string CurrentTileThemePrefsKey = "CurrentTileTheme";
    public const string CurrentBackgroundThemePrefsKey = "CurrentBackgroundTheme";
    public const string WasShowedPrefsKey = "GDPRWindowWasShowedPrefsKey";
    public const string ConsentKey = "GDPRConsent";
    public const string LevelReachedPrefsKey = "LevelReachedPrefsKey";
    public const string CounterToShowAdShopBannerKey = "CounterToShowAdShopBanner";
    public const string ToShowAdShopBannerKey = "ToShowAdShopBanner";
    public const string ChestOpenedRowPrefsKey = "ChestOpenedRowPrefsKey";
    public const string ChestOpenedCountPrefsKeyPrefix = "OpenedCountPrefsKey_";
    public const string WasRatedPrefsKey = "WasRatedPrefsKey";
    /// <summary>1 once a first language was applied (the key is spelled so in stored settings).</summary>
    public const string LanguageWasSelectedPrefsKey = "LaunguageWasSelectedPrefsKey";
    public const string PrevOpenChestTimePrefsKey = "PrevOpenChestTimePrefsKey";
    public const string FirstDayOpenDatePrefsKey = "FirstDayOpenDatePrefsKey";
    public const string LastDayOpenedDatePrefsKey = "LastDayOpenDatePrefsKey";
    public const string IpLocationDataPrefsKey = "IpLocationDataPrefsKey";
    public const string AppStartCounterPrefsKey = "AppStartCounter";
    public const string MusicThemePrefsKey = "MusicTheme";
    public const string FirstLaunchDayPrefsKey = "FirstLaunchDayPrefsKey";
    public const string AuthorNamePrefsKey = "AuthorName";

    /// <summary>
    /// RateUsPanel opens this for a rating of five; lower ratings write to EmailGeneral instead.
    /// </summary>
    public const string GooglePlayUrl = "https://tilestack.example/store";
    public const string AppStoreUrl = "https://tilestack.example/store/desktop";
    public const string FacebookUrl = "https://tilestack.example/community";
    public const string EmailGeneral = "support@tilestack.example";
    /// <summary>
    /// ToLink returns this for the id "TermsOfUse", and the address below for "PrivacyPolicy".
    /// </summary>
    public const string TermsOfUseLink = "https://tilestack.example/terms";
    public const string PrivacyPoliceLink = "https://tilestack.example/privacy";

    /// <summary>Where a link of the texts that the game does not know leads: a web search's home page.</summary>
    public const string FallbackLink = "https://search.tilestack.example/";
}
