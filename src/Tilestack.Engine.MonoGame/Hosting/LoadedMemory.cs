using System.Runtime;

namespace Tilestack.Engine.MonoGame.Hosting;

/// <summary>
/// Gives back what loading a scene left behind. Decoding the PNGs fills the large-object heap with
/// pixel buffers that are dead once the textures are on the device, and nothing the game does afterwards
/// allocates enough for the collector to come back for them on its own.
/// </summary>
internal static class LoadedMemory
{
    /// <summary>A full compacting collection that also returns the freed pages to the system. Takes a few milliseconds.</summary>
    public static void Release()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }
}
