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

    /// <summary>The matrix from a rect transform's local space to viewport pixels.</summary>
    public Matrix3x2 MatrixOf(Transform transform) => transform.LocalToWorld * CanvasToViewport;
}
