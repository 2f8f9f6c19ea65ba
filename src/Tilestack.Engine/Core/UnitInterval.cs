namespace Tilestack.Engine;

/// <summary>Values that must stay between 0 and 1 (alphas, fill amounts, volumes): out-of-range values are clamped and NaN counts as 0.</summary>
internal static class UnitInterval
{
    public static float Clamp(float value) => float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
}
