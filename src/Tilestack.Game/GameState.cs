using LevelSystem;
using Storage;
using Tilestack.Engine.Hosting;

namespace Tilestack.Game;

/// <summary>
/// Puts every single-instance store of the game back to its start. It runs with every engine reset
/// (<see cref="EngineState.Reset"/>, which a headless host also calls) once a store has been made.
/// </summary>
public static class GameState
{
    public static void Reset()
    {
        LocalDataProvider.ResetInstance();
        CurrentLevelDataProvider.ResetInstance();
        CoinsLocalProvider.ResetInstance();
        StarsLocalProvider.ResetInstance();
        PlayerStatusesLocalProvider.ResetInstance();
        SequenceOfLevels.ResetInstance();
    }

    /// <summary>Hands back a newly made single instance, making sure the next engine reset drops it.</summary>
    internal static T Tracked<T>(T instance)
    {
        EngineState.AddResetHandler(Reset);
        return instance;
    }
}
