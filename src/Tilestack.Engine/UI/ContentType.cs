namespace Tilestack.Engine.UI;

/// <summary>What an input field lets the player type.</summary>
public enum ContentType
{
    Standard,
    /// <summary>Digits, with a minus sign only in front.</summary>
    IntegerNumber,
    /// <summary>Digits and one decimal point, with a minus sign only in front.</summary>
    DecimalNumber,
}
