namespace UI.ChestSystem;

public enum ChestState
{
    /// <summary>Can be opened now.</summary>
    Active = 0,
    /// <summary>Not yet.</summary>
    Closed = 1,
    /// <summary>Opened in the current row.</summary>
    Opened = 2,
}
