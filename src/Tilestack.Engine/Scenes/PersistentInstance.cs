namespace Tilestack.Engine;

/// <summary>
/// The single-instance rule of persistent components: the first one claims the slot and survives scene
/// loads; a later copy, while the first is alive, destroys its own object.
/// </summary>
public static class PersistentInstance
{
    /// <returns>True when <paramref name="candidate"/> is now the instance; false when it destroyed itself.</returns>
    public static bool Claim<T>(ref T? instance, T candidate) where T : Component
    {
        if (instance.IsAlive() && !ReferenceEquals(instance, candidate))
        {
            GameObject.Destroy(candidate.GameObject);
            return false;
        }
        instance = candidate;
        var root = candidate.Transform;
        while (root.Parent is not null) root = root.Parent;
        GameObject.DontDestroyOnLoad(root.GameObject);
        return true;
    }
}
