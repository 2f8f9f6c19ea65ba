using System.Numerics;
using Tilestack.Engine.Rendering;

namespace Tilestack.Engine.UI;

/// <summary>What a graphic draws into: the frame's list, the matrix from interface space to viewport pixels and the inherited alpha.</summary>
internal sealed class CanvasDrawContext
{
    public RenderList List = null!;
    public Matrix3x2 CanvasToViewport;
    public float Alpha = 1f;
    public ITextMeasurer Measurer = null!;

    // the world matrix of the object being drawn, worked out down the walk instead of up the parent chain
    private Transform? _visited;
    private Matrix3x2 _visitedToWorld;

    /// <summary>The matrix from a rect transform's local space to viewport pixels.</summary>
    public Matrix3x2 MatrixOf(Transform transform) =>
        (ReferenceEquals(transform, _visited) ? _visitedToWorld : transform.LocalToWorld) * CanvasToViewport;

    /// <summary>Marks <paramref name="transform"/> as the object being drawn, with its local-to-world matrix.</summary>
    public void Visiting(Transform? transform, Matrix3x2 localToWorld)
    {
        _visited = transform;
        _visitedToWorld = localToWorld;
    }
}
