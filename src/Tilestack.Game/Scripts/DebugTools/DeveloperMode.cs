using System.Runtime.CompilerServices;
using Tilestack.Engine;

namespace DebugTools;

/// <summary>
/// Whether this run is a developer's (the program's --developer option). Only then do the level
/// scenes carry the testing tools; a player's run never has them.
/// </summary>
public static class DeveloperMode
{
    private static readonly SingleInstance<StrongBox<bool>> _enabled = new();

    public static bool Enabled
    {
        get => _enabled.Value?.Value ?? false;
        set => _enabled.GetOrCreate(static () => new StrongBox<bool>()).Value = value;
    }
}
