namespace GameTime;

/// <summary>Day counts since the first launch and since the last game.</summary>
public interface IGameDaysInformer
{
    /// <summary>Whole 24-hour periods since the first launch.</summary>
    int DaysAfterFirstLaunch { get; }

    /// <summary>Whole 24-hour periods since the end of the last run.</summary>
    int DaysAfterLastGame { get; }

    DateTime FirstLaunchDay { get; }
    DateTime LastLaunchDay { get; }
}
