using Tilestack.Engine.Logging;
using Tilestack.Engine.Rendering;

namespace Tilestack.Engine.Hosting;

/// <summary>
/// The one hook that puts every piece of static engine state back to its start. Per-world state
/// (settings store, asset loader, localization, random numbers, ...) lives in the world and goes with it.
/// </summary>
public static class EngineState
{
    public static void Reset()
    {
        World.Current = new World();
        ObjectTemplates.Reset();
        Log.Reset();
        DataFolder.Reset();
        ContentPaths.Reset();
        LocalClock.Reset();
        TextMeasurement.Reset();
    }
}
