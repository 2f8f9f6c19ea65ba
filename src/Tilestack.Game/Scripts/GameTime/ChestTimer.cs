using Tilestack.Engine;
using Tilestack.Engine.Timing;
using Utils;

namespace GameTime;

/// <summary>
/// The local time of the last chest opening, in the stored setting "PrevOpenChestTimePrefsKey". A last
/// opening later than now (the clock was set back) is moved to now and stored so, so the row waits one day at most.
/// </summary>
public sealed class ChestTimer : IChestTimer
{
    private static readonly SingleInstance<ChestTimer> _instance = new();

    public static ChestTimer Instance => _instance.GetOrCreate(static () => new ChestTimer());

    private DateTime _prevOpenTime;

    private ChestTimer() =>
        _prevOpenTime = StoredMoment.TryRead(Settings.GetString(GlobalConstants.PrevOpenChestTimePrefsKey), out var stored) ? stored : DateTime.MinValue;

    public DateTime PrevOpenTime
    {
        get
        {
            if (_prevOpenTime > LocalClock.Now) OpenChest();
            return _prevOpenTime;
        }
    }

    public int DaysAfterPrevOpen => (int)(LocalClock.Today - PrevOpenTime.Date).TotalDays;

    public void OpenChest()
    {
        _prevOpenTime = LocalClock.Now;
        Settings.SetString(GlobalConstants.PrevOpenChestTimePrefsKey, StoredMoment.Write(_prevOpenTime));
    }
}
