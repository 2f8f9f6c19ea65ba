namespace Tilestack.Engine;

/// <summary>
/// Changes that reach lasting storage together or not at all: every <see cref="Settings.Save"/> asked for
/// while the batch is open waits, and closing the outermost batch writes them in one save. Nothing is
/// flushed in between, as a batch opens and closes inside one frame.
/// </summary>
public sealed class SettingsBatch : IDisposable
{
    private readonly SettingsSlot _slot;
    private bool _closed;

    internal SettingsBatch(SettingsSlot slot)
    {
        _slot = slot;
        slot.OpenBatches++;
    }

    public void Dispose()
    {
        if (_closed) return;
        _closed = true;
        if (--_slot.OpenBatches > 0 || !_slot.SaveWaiting) return;
        _slot.SaveWaiting = false;
        _slot.Store.Save();
    }
}
