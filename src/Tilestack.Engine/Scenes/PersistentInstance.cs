namespace Tilestack.Engine.Scenes;

/// <summary>
/// The single-instance rule of persistent components: the first one claims the slot and survives scene
/// loads; a later copy, while the first is alive, destroys its own object.
/// </summary>
public static class PersistentInstance
{
    /// <returns>True when <paramref name="candidate"/> is now the instance; false when it destroyed itself.</returns>
    public static bool Claim<T>(this SingleInstance<T> slot, T candidate) where T : Component
    {
        if (slot.Value.IsAlive() && !ReferenceEquals(slot.Value, candidate))
        {
            GameObject.Destroy(candidate.GameObject);
            return false;
        }
        slot.Value = candidate;
        var root = candidate.Transform;
        while (root.Parent is not null) root = root.Parent;
        GameObject.DontDestroyOnLoad(root.GameObject);
        return true;
    }

    /// <summary>The claimed instance while its object exists; null before the claim and once it is destroyed.</summary>
    public static T? Alive<T>(this SingleInstance<T> slot) where T : Component =>
        slot.Value.IsAlive() ? slot.Value : null;
}
