namespace UI.ChestSystem;

/// <summary>
/// The day rule of the row of three chests: one opening per calendar day, in order; the remainder of the
/// openings in a row picks the chest whose turn it is, and a whole day missed starts the row again.
/// </summary>
public static class ChestRow
{
    public const int Size = 3;

    /// <summary>The row the menu starts with: the stored one (never below 0), or 0 after a day without an opening.</summary>
    public static int AtStart(int storedRow, int daysAfterPrevOpen) => daysAfterPrevOpen > 1 ? 0 : Math.Max(0, storedRow);

    public static ChestState StateOf(int index, int row, int daysAfterPrevOpen)
    {
        var turn = row % Size;
        if (index < turn) return ChestState.Opened;
        if (index > turn) return ChestState.Closed;
        return daysAfterPrevOpen > 0 ? ChestState.Active : ChestState.Closed;
    }
}
