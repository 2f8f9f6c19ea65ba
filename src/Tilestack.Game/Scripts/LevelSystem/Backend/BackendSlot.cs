namespace LevelSystem.Backend;

/// <summary>The level backend settings of this run, read from the machine on first use unless set before.</summary>
internal sealed class BackendSlot
{
    public BackendSettings? Settings { get; set; }
}
