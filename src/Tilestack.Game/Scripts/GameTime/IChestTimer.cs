namespace GameTime;

/// <summary>When the last daily chest was opened.</summary>
public interface IChestTimer
{
    /// <summary>Calendar days from the last opening to today; very large before the first.</summary>
    int DaysAfterPrevOpen { get; }

    DateTime PrevOpenTime { get; }

    /// <summary>Records an opening now; the setting is written with the next save of the settings.</summary>
    void OpenChest();
}
