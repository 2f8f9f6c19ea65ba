using Tilestack.Engine;
using Tilestack.Engine.Logging;
using Tilestack.Engine.Timing;

namespace GameTime;

/// <summary>A chest clock for trying the chests out: as many days since the last opening as it is set to, whatever is opened.</summary>
public sealed class TestChestTimer : Component, IChestTimer
{
    public int _daysAfterPrevOpen = 1;

    public int DaysAfterPrevOpen => _daysAfterPrevOpen;

    public DateTime PrevOpenTime => LocalClock.Now;

    public void OpenChest() => Log.Info("Chest was opened");
}
