/*
 * Selects width or height in size queries, and a grid's fill order.
 */
namespace Tilestack.Engine.UI;

public enum Axis
{
    Horizontal,
    Vertical,
}
