namespace UI;

/// <summary>The side of the spotlight's opening on which the <see cref="Highlighter"/> stands its arrow.</summary>
public enum ArrowPosition
{
    Top = 0,
    Right = 1,
    Bottom = 2,
    Left = 3,
}
