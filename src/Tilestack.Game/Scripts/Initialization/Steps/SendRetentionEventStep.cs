using System.Globalization;
using Halvorn.LoadingModule.Contracts;
using Halvorn.LoadingModule.Entity;
using Tilestack.Engine;
using Tilestack.Engine.Services;
using Tilestack.Engine.Timing;
using Utils;

namespace Initialization.Steps;

/// <summary>
/// Counts the calendar days since the first launch (the first-launch day is day 1) and on days 1, 3, 7,
/// 14 and 21 sends "day_N_retention" to analytics. Runs once analytics is ready. The first launch date is
/// stored on the first run; a stored date that cannot be read fails the step and is left as it is.
/// </summary>
public sealed class SendRetentionEventStep : LoadingStep
{
    private static readonly int[] _checkRetentionDays = [1, 3, 7, 14, 21];

    public SendRetentionEventStep() : base(typeof(ILoadingArtifact)) => _dependencies.Add(new Dependency<FirebaseArtifact>());

    public static IReadOnlyList<int> CheckRetentionDays => _checkRetentionDays;

    protected override Task<ILoadingArtifact> Load()
    {
        var daysInGame = GetDaysInGame(LocalClock.Now, GetFirstLaunchDay());
        SendRetentionEvent(daysInGame);
        return Task.FromResult<ILoadingArtifact>(new EmptyArtifact());
    }

    /// <summary>The day number of <paramref name="dateTime"/>: calendar days since <paramref name="firstLaunchDay"/>, plus one.</summary>
    public static int GetDaysInGame(DateTime dateTime, DateTime firstLaunchDay) => (dateTime.Date - firstLaunchDay.Date).Days + 1;

    /// <exception cref="FormatException">The stored first-launch date is in no form that reads.</exception>
    private static DateTime GetFirstLaunchDay()
    {
        var stored = Settings.GetString(GlobalConstants.FirstLaunchDayPrefsKey);
        if (string.IsNullOrEmpty(stored)) return SaveFirstLaunchGameDay();
        return StoredDate.TryRead(stored, out var firstLaunch)
            ? firstLaunch
            : throw new FormatException($"The stored first launch day '{stored}' is not a date.");
    }

    /// <summary>Stores today as the first-launch day and returns it.</summary>
    private static DateTime SaveFirstLaunchGameDay()
    {
        var today = LocalClock.Today;
        Settings.SetString(GlobalConstants.FirstLaunchDayPrefsKey, StoredDate.Write(today));
        return today;
    }

    private static void SendRetentionEvent(int daysInGame)
    {
        if (!_checkRetentionDays.Contains(daysInGame)) return;
        Analytics.LogEvent(string.Create(CultureInfo.InvariantCulture, $"day_{daysInGame}_retention"));
    }
}
