using Tilestack.Engine.Storage;

namespace Tilestack.Engine;

/// <summary>The settings store of one world, flushed at the end of each of its frames.</summary>
internal sealed class SettingsSlot
{
    private SettingsSlot(World world) => world.AddPhaseHandler(FramePhase.Flush, () => Store.FlushChanges());

    public ISettingsStore Store { get; set; } = new MemorySettingsStore();

    /// <summary>How many <see cref="SettingsBatch"/> scopes are open; while any is, saves wait for the last to close.</summary>
    public int OpenBatches { get; set; }

    /// <summary>True when a save was asked for inside an open batch.</summary>
    public bool SaveWaiting { get; set; }

    public static SettingsSlot Of(World world) => world.Service(static w => new SettingsSlot(w));
}
