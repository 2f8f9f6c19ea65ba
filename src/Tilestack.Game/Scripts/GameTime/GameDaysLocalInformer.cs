using Tilestack.Engine;
using Tilestack.Engine.Logging;
using Tilestack.Engine.Scenes;
using Tilestack.Engine.Timing;
using Utils;

namespace GameTime;

/// <summary>
/// The first launch on this machine (stored once, the first time it is asked) and the end of the last
/// run (stored when the game quits), kept across scene loads. Counts never go below zero when the clock
/// was set back.
/// </summary>
public sealed class GameDaysLocalInformer : Component, IGameDaysInformer
{
    private static readonly SingleInstance<GameDaysLocalInformer> instance = new();

    public static GameDaysLocalInformer? Instance => instance.Alive();

    public DateTime FirstLaunchDay { get; private set; }
    public DateTime LastLaunchDay { get; private set; }

    public int DaysAfterFirstLaunch => WholeDaysSince(FirstLaunchDay);
    public int DaysAfterLastGame => WholeDaysSince(LastLaunchDay);

    protected override void Awake()
    {
        if (!instance.Claim(this)) return;
        if (!StoredMoment.TryRead(Settings.GetString(GlobalConstants.FirstDayOpenDatePrefsKey), out var first))
        {
            first = LocalClock.Now;
            Settings.SetString(GlobalConstants.FirstDayOpenDatePrefsKey, StoredMoment.Write(first));
        }
        FirstLaunchDay = first;
        LastLaunchDay = StoredMoment.TryRead(Settings.GetString(GlobalConstants.LastDayOpenedDatePrefsKey), out var last) ? last : first;
    }

    protected override void OnApplicationQuit()
    {
        Log.Info("Save last game day");
        Settings.SetString(GlobalConstants.LastDayOpenedDatePrefsKey, StoredMoment.Write(LocalClock.Now));
    }

    private static int WholeDaysSince(DateTime moment) => Math.Max(0, (int)Math.Floor((LocalClock.Now - moment).TotalDays));
}
