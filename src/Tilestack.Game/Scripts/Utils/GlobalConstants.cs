namespace Utils;

/// <summary>Keys of game settings in the stored settings, and the game's outside addresses.</summary>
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

    public const string GooglePlayUrl = "https://tilestack.example/store";
    public const string AppStoreUrl = "https://tilestack.example/store/desktop";
    public const string FacebookUrl = "https://tilestack.example/community";
    public const string EmailGeneral = "support@tilestack.example";
    public const string TermsOfUseLink = "https://tilestack.example/terms";
    public const string PrivacyPoliceLink = "https://tilestack.example/privacy";

    /// <summary>Where a link of the texts that the game does not know leads: a web search's home page.</summary>
    public const string FallbackLink = "https://duckduckgo.com/";
}
