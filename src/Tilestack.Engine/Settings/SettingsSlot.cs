namespace Tilestack.Engine;

/// <summary>The settings store of one world, flushed at the end of each of its frames.</summary>
internal sealed class SettingsSlot
{
    private bool _hooked;

    public ISettingsStore Store { get; set; } = new MemorySettingsStore();

    public static SettingsSlot Of(World world)
    {
        var slot = world.Service<SettingsSlot>();
        if (!slot._hooked)
        {
            slot._hooked = true;
            world.AddPhaseHandler(FramePhase.Flush, () => slot.Store.FlushChanges());
        }
        return slot;
    }
}
