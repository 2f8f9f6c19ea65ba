namespace Storage;

/// <summary>Keys of the progress data in the stored settings.</summary>
public static class Constants
{
    public const string CoinsPrefKey = "Coins";
    public const string LevelInfoKey = "LevelInfo";
    public const string LevelDataKey = "LevelData";
    public const string PlayerStatusKey = "PlayerStatusData";
    public const string CurrentPlayerLevel = "CPL";
}
