/*
 * Decides how a catalogue entry is loaded; only Atlas needs regions.
 */
namespace Tilestack.Engine.AssetLoading;

public enum AssetKind
{
    Atlas,
    Sprite,
    Audio,
}
