/*
 * Tells start and load failures apart; SimulatedAdNetwork retries a rewarded load only on NoFill.
 */
namespace Tilestack.Engine.AdMediation;

/// <summary>Error codes of <see cref="AdError"/>.</summary>
public static class AdErrors
{
    public const int NotInitialized = 1;
    public const int NoFill = 2;
    public const int InitFailed = 3;
    public const int AdUnitNotInitialized = 4;
}
