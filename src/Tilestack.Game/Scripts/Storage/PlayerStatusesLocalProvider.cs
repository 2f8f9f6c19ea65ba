using Tilestack.Engine;

namespace Storage;

/// <summary>
/// The player's status (0 to 8) from the total of stars. It lives in memory: it starts from the stored
/// "PlayerStatusData" when present (clamped to 0 to 8), otherwise from the stars.
/// </summary>
public sealed class PlayerStatusesLocalProvider
{
    public const int TopStatus = 8;

    private static readonly int[] _statusRange = [0, 10, 30, 70, 120, 200, 300, 450, 650];
    private static readonly SingleInstance<PlayerStatusesLocalProvider> _instance = new();
    private int _currentPlayerStatusLevel;

    public static PlayerStatusesLocalProvider Instance => _instance.GetOrCreate(static () => new PlayerStatusesLocalProvider());

    private PlayerStatusesLocalProvider() =>
        _currentPlayerStatusLevel = Settings.HasKey(Constants.PlayerStatusKey)
            ? Math.Clamp(Settings.GetInt(Constants.PlayerStatusKey), 0, TopStatus)
            : StatusOf(StarsLocalProvider.Instance.GetAllStarsCount());

    public int CurrentPlayerStatusLevel => _currentPlayerStatusLevel;

    /// <summary>The status that a total of stars earns; negative totals are status 0.</summary>
    public static int StatusOf(int totalStars)
    {
        for (var status = TopStatus; status > 0; status--)
            if (totalStars >= _statusRange[status]) return status;
        return 0;
    }

    /// <summary>Takes the status of the current total; true when it changed.</summary>
    public bool CheckToChangePlayerStatusLevel()
    {
        var status = StatusOf(StarsLocalProvider.Instance.GetAllStarsCount());
        if (status == _currentPlayerStatusLevel) return false;
        _currentPlayerStatusLevel = status;
        return true;
    }

    /// <summary>The stars the next status needs; the top status shows its own threshold as its goal.</summary>
    public int GetStarsForNextPlayersStatusCount() => _statusRange[Math.Min(_currentPlayerStatusLevel + 1, TopStatus)];
}
