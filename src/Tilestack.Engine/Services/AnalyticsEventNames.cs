/*
 * Event and parameter names share one set of plain strings, so the compiler cannot catch one used
 * as the other; being constants, they are copied into calling assemblies, which need a rebuild
 * when a value changes.
 */
namespace Tilestack.Engine.Services;

/// <summary>The analytics service's standard events and the parameters it knows them by.</summary>
public static class AnalyticsEventNames
{
    public const string ScreenView = "screen_view";
    public const string ScreenName = "screen_name";
    public const string ScreenClass = "screen_class";

    public const string LevelStart = "level_start";
    public const string LevelEnd = "level_end";
    public const string Level = "level";

    public const string TutorialBegin = "tutorial_begin";
    public const string TutorialComplete = "tutorial_complete";

    public const string EarnVirtualCurrency = "earn_virtual_currency";
    public const string SpendVirtualCurrency = "spend_virtual_currency";
    public const string ItemName = "item_name";
}
