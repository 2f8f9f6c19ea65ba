/*
 * Keeps templates in one static dictionary shared by all worlds, with names matched by exact case.
 */
namespace Tilestack.Engine;

/// <summary>The templates of the game registered by name.</summary>
public static class ObjectTemplates
{
    private static readonly Dictionary<string, ObjectTemplate> Registered = new(StringComparer.Ordinal);

    public static ObjectTemplate Register(string name, Func<Transform?, GameObject> build)
    {
        var template = new ObjectTemplate(name, build);
        // Registering a name again replaces its template for later lookups; code holding the
        // earlier one keeps it.
        Registered[name] = template;
        return template;
    }

    public static ObjectTemplate Get(string name) =>
        Registered.TryGetValue(name, out var t) ? t : throw new KeyNotFoundException($"No object template is registered as '{name}'.");

    /// <summary>
    /// When this returns false, template is null despite its type.
    /// </summary>
    public static bool TryGet(string name, out ObjectTemplate template) => Registered.TryGetValue(name, out template!);

    internal static void Reset() => Registered.Clear();
}
