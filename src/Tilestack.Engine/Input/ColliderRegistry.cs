using System.Numerics;

namespace Tilestack.Engine.Input;

/// <summary>The enabled world tap areas of a world, and which of them takes a tap.</summary>
internal sealed class ColliderRegistry
{
    private readonly List<BoxCollider2D> _colliders = new();

    public void Add(BoxCollider2D collider)
    {
        if (!_colliders.Contains(collider)) _colliders.Add(collider);
    }

    public void Remove(BoxCollider2D collider) => _colliders.Remove(collider);

    /// <summary>The area under the world point with the highest sorting order (then nearest z, then the latest enabled).</summary>
    public BoxCollider2D? Hit(Vector3 world)
    {
        BoxCollider2D? best = null;
        var bestOrder = 0;
        var bestZ = 0f;
        foreach (var collider in _colliders)
        {
            if (!collider.IsActiveAndEnabled || !collider.ContainsWorldPoint(world)) continue;
            var order = collider.SortingOrder;
            var z = collider.Transform.Position.Z;
            if (best is null || order > bestOrder || (order == bestOrder && z <= bestZ))
            {
                best = collider;
                bestOrder = order;
                bestZ = z;
            }
        }
        return best;
    }
}
