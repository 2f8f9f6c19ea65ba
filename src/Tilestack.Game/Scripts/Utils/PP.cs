/*
 * The text of each constant, not its identifier, is what an entry is stored under, so editing a
 * text leaves values already saved unread, while renaming an identifier loses nothing.
 */
namespace Const;

/// <summary>Keys of game flags and timers in the stored settings.</summary>
public static class PP
{
    public const string FORTUNE_WHEEL_TIMER = "Fortune";
    public const string FIRST_SPIN_FORTUN_WHEEL_EVENT_IS_SENDED = "FirstSpinFortuneWheelEventIsSended";
    public const string SHOP_TUTORIAL_IS_COMPLETE = "ShopTutorialIsComplete";
    public const string FIRST_LAUNCH_DATE = "FirstLaunchDate";
    public const string RETENTION_D1_EVENT_IS_SENDED = "RetentionD1EventIsSended";
    public const string RETENTION_D7_EVENT_IS_SENDED = "RetentionD7EventIsSended";
}
