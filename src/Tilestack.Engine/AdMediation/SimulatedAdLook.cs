using Tilestack.Engine.Rendering;

namespace Tilestack.Engine.AdMediation;

/// <summary>
/// How the simulated ad network draws its card and banner: the game's panel, button and banner pictures
/// (sliced), its ink, its words in the player's language, and whether the card names its placement (for a
/// developer). Without one the network draws plain panels with English words.
/// </summary>
public sealed record SimulatedAdLook
{
    public Sprite? Panel { get; init; }
    public Sprite? Button { get; init; }
    public Sprite? Banner { get; init; }
    public Color Ink { get; init; } = new(0.12f, 0.12f, 0.16f);
    public Color ButtonText { get; init; } = Color.White;
    public Func<SimulatedAdText, string> Text { get; init; } = English;
    public bool ShowPlacement { get; init; }

    public static string English(SimulatedAdText text) => text switch
    {
        SimulatedAdText.Title => "Advertisement",
        SimulatedAdText.RewardedVideo => "Rewarded video",
        SimulatedAdText.Interstitial => "Interstitial",
        SimulatedAdText.RewardIn => "Reward in {0}",
        SimulatedAdText.CloseIn => "Close in {0}",
        SimulatedAdText.RewardEarned => "Reward earned",
        SimulatedAdText.MayClose => "You may close the ad",
        SimulatedAdText.Skip => "Skip",
        SimulatedAdText.Close => "Close",
        SimulatedAdText.Banner => "Advertisement · banner",
        _ => text.ToString(),
    };
}
