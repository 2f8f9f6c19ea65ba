/*
 * Distinct from AssetLoading.AssetKind, which code in that namespace binds to.
 */
namespace Tilestack.Engine;

public enum AssetKind
{
    Atlas,
    Sprite,
    Audio,
}
