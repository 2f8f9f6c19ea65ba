using System.Numerics;
using Tilestack.Engine.Rendering;

namespace Tilestack.Engine.AssetLoading;

/// <summary>
/// One entry of the asset catalogue. <see cref="File"/> and <see cref="Regions"/> are content paths
/// (checked by <see cref="ContentPaths"/>); pivot, pixels per unit and border apply to sprite entries.
/// </summary>
public sealed record AssetEntry(
    string Address,
    AssetKind Kind,
    string File,
    string? Regions = null,
    float PixelsPerUnit = AssetEntry.DefaultPixelsPerUnit,
    Vector2? Pivot = null,
    SpriteBorder Border = default)
{
    public const float DefaultPixelsPerUnit = 100f;

    public Vector2 PivotOrCentre => Pivot ?? new Vector2(0.5f, 0.5f);
}
