/*
 * Names the screen edge for a banner; Bottom, being zero, is the default value.
 */
namespace Tilestack.Engine.AdMediation;

public enum BannerPosition
{
    Bottom,
    Top,
}
