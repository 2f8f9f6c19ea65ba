namespace Const;

/// <summary>Keys of game flags and timers in the stored settings.</summary>
public static class PP
{
    public const string FORTUNE_WHEEL_TIMER = "Fortune";
    public const string FIRST_SPIN_FORTUN_WHEEL_EVENT_IS_SENDED = "FirstSpinFortuneWheelEventIsSended";
    public const string SHOP_TUTORIAL_IS_COMPLETE = "ShopTutorialIsComplete";
}
