/*
 * Walks from a type up through its base classes to the one method DiContainer.Inject calls, and
 * caches the answer, null included, so later requests skip the search.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Tilestack.Engine.Injection;

/// <summary>Finds, once per type, the method the container calls: <c>Construct</c> or one marked <see cref="InjectAttribute"/>.</summary>
internal static class InjectionMethod
{
    private static readonly ConcurrentDictionary<Type, MethodInfo?> Cache = new();

    public static MethodInfo? Of(Type type) => Cache.GetOrAdd(type, static t =>
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        // Looking at one level at a time also reaches private methods of base classes, and the
        // most derived match wins.
        for (var current = t; current is not null && current != typeof(object); current = current.BaseType)
        {
            foreach (var method in current.GetMethods(flags | BindingFlags.DeclaredOnly))
                if (method.IsDefined(typeof(InjectAttribute), true) || method.Name == "Construct")
                    return method;
        }
        return null;
    });
}
