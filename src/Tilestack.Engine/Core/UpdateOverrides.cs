/*
 * Finds by reflection whether a component type has its own Update and LateUpdate, and caches the
 * pair so later lookups skip the reflection.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Tilestack.Engine;

/// <summary>Remembers per component type whether it overrides the per-frame callbacks, so idle components cost nothing.</summary>
internal static class UpdateOverrides
{
    private static readonly ConcurrentDictionary<Type, (bool Update, bool LateUpdate)> Cache = new();

    public static (bool Update, bool LateUpdate) Of(Type type) => Cache.GetOrAdd(type, static t =>
        (Overrides(t, nameof(Component.Update)), Overrides(t, nameof(Component.LateUpdate))));

    private static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        // The lookup gives the most derived parameterless version, so an override in a class
        // between the type and Component counts too.
        return method is not null && method.DeclaringType != typeof(Component);
    }
}
