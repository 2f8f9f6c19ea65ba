using Tilestack.Engine;

namespace Game;

/// <summary>
/// How much a busy tile darkens in each tile theme. A tint multiplies the tile's own colours, so a dark
/// theme needs a deeper one than a light theme for busy tiles to stand apart from free ones as clearly.
/// </summary>
public static class TileBusyTint
{
    /// <summary>The tint of the light themes, and of any theme not named here.</summary>
    public static readonly Color Default = Grey(0.66f);

    public static Color For(string tileTheme) => tileTheme switch
    {
        "Midnight" => Grey(0.38f),
        "Jade" => Grey(0.56f),
        _ => Default,
    };

    private static Color Grey(float level) => new(level, level, level);
}
