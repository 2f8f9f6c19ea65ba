/*
 * ContentSizeFitter resizes an axis only for PreferredSize; Unconstrained is the default.
 */
namespace Tilestack.Engine.UI;

public enum FitMode
{
    Unconstrained,
    PreferredSize,
}
