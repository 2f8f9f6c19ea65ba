using Tilestack.Engine.Languages;
using Tilestack.Engine.Logging;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.Resources;
using Tilestack.Engine.Storage;
using Tilestack.Engine.Timing;

namespace Tilestack.Engine.Hosting;

/// <summary>
/// The one hook that puts every piece of static state back to its start: the engine's own, and every
/// process-wide single instance (<see cref="SingleInstance{T}"/>). Per-world state (settings store, asset
/// loader, localization, random numbers, ...) lives in the world and goes with it.
/// </summary>
public static class EngineState
{
    public static void Reset()
    {
        SingleInstances.Reset();
        World.Current = new World();
        ObjectTemplates.Reset();
        Log.Reset();
        DataFolder.Reset();
        ContentPaths.Reset();
        LocalClock.Reset();
        TextMeasurement.Reset();
        DrawPreparation.Reset();
        TextureDecoding.Reset();
        SystemCulture.Reset();
    }
}
