using Tilestack.Engine.Logging;

namespace Tilestack.Engine.Hosting;

/// <summary>The one hook that puts every piece of static engine state back to its start (a new world).</summary>
public static class EngineState
{
    public static void Reset()
    {
        World.Current = new World();
        ObjectTemplates.Reset();
        Log.Reset();
    }
}
