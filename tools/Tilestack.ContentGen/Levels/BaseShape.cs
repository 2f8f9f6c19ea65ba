namespace Tilestack.ContentGen.Levels;

/// <summary>The outline of a layout's bottom layer.</summary>
public enum BaseShape
{
    Block,
    Diamond,
    Oval,
    Ring,
    Frame,
    Cross,
    Hourglass,
    Bridge,
    Heart,
    Towers,
    Pillars,
    Chevron,
}
