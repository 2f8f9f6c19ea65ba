using System.Runtime.CompilerServices;
using LevelSystem;
using Tilestack.Engine;

namespace Initialization;

/// <summary>A level that start-up opens in place of the menu or the tutorial (the program's --level); none by default.</summary>
public static class StartLevel
{
    private static readonly SingleInstance<StrongBox<Request?>> _requested = new();

    public static Request? Requested
    {
        get => _requested.Value?.Value;
        set => _requested.GetOrCreate(static () => new StrongBox<Request?>()).Value = value;
    }

    public sealed record Request(LevelType Type, int Index);
}
