using Tilestack.Engine.Logging;
using Tilestack.Engine.Rendering;

namespace Tilestack.Engine.Hosting;

/// <summary>
/// The one hook that puts every piece of static engine state back to its start. Per-world state
/// (settings store, asset loader, localization, random numbers, ...) lives in the world and goes with it.
/// </summary>
public static class EngineState
{
    private static readonly List<Action> ResetHandlers = new();

    /// <summary>
    /// Adds a reset for static state that lives outside the engine (the game's process-wide singletons).
    /// Handlers stay registered across resets.
    /// </summary>
    public static void AddResetHandler(Action reset)
    {
        lock (ResetHandlers)
            if (!ResetHandlers.Contains(reset)) ResetHandlers.Add(reset);
    }

    public static void Reset()
    {
        Action[] handlers;
        lock (ResetHandlers) handlers = ResetHandlers.ToArray();
        foreach (var reset in handlers) reset();
        World.Current = new World();
        ObjectTemplates.Reset();
        Log.Reset();
        DataFolder.Reset();
        ContentPaths.Reset();
        LocalClock.Reset();
        TextMeasurement.Reset();
        SystemCulture.Reset();
    }
}
