using Tilestack.Engine;

namespace Game;

/// <summary>
/// How a busy tile darkens in a tile theme: one tint for the body (its top and the edge that shows the
/// layers) and one for the face. A tint multiplies the tile's own colours, so a dark theme needs a deeper
/// face tint than a light one for busy tiles to stand apart as clearly; the body keeps a light tint in every
/// theme so that the edges of a stack stay countable.
/// </summary>
public readonly record struct TileBusyTint(Color Body, Color Face)
{
    /// <summary>The tint of the light themes, and of any theme not named here.</summary>
    public static readonly TileBusyTint Light = new(Grey(0.66f), Grey(0.66f));

    public static TileBusyTint For(string tileTheme) => tileTheme switch
    {
        "Midnight" => Light with { Face = Grey(0.4f) },
        "Jade" => Light with { Face = Grey(0.56f) },
        _ => Light,
    };

    private static Color Grey(float level) => new(level, level, level);
}
