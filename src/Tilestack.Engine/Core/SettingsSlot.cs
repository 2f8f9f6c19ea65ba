using Tilestack.Engine.Storage;

namespace Tilestack.Engine;

/// <summary>The settings store of one world, flushed at the end of each of its frames.</summary>
internal sealed class SettingsSlot
{
    private SettingsSlot(World world) => world.AddPhaseHandler(FramePhase.Flush, () => Store.FlushChanges());

    public ISettingsStore Store { get; set; } = new MemorySettingsStore();

    public static SettingsSlot Of(World world) => world.Service(static w => new SettingsSlot(w));
}
