using DebugTools;
using Scenes.Views;
using Tilestack.Engine;
using Tilestack.Engine.AdMediation;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.Logging;

namespace Advertising;

/// <summary>
/// Dresses the simulated ad network in the game's look: its card on the dialogs' window picture with a
/// primary button, its banner on the light panel, their words in the player's language, and the
/// placement named only for a developer (--developer).
/// </summary>
public static class SimulatedAdSkin
{
    public static void Apply()
    {
        if (AdNetwork.Current is not SimulatedAdNetwork network) return;
        SpriteAtlas? ui = null;
        try { ui = Assets.LoadAtlas(DialogKit.Atlas); }
        catch (Exception e) { Log.Warning($"The simulated ads are drawn plain: the interface atlas could not be loaded ({e.Message})."); }
        network.Look = new SimulatedAdLook
        {
            Panel = ui?.GetSprite("Window"),
            Button = ui?.GetSprite("ButtonPrimary"),
            Banner = ui?.GetSprite("Panel"),
            Ink = DialogKit.Ink,
            Text = text => Localization.Get(Term(text)),
            ShowPlacement = DeveloperMode.Enabled,
        };
    }

    public static string Term(SimulatedAdText text) => text switch
    {
        SimulatedAdText.Title => "Video/Ad",
        SimulatedAdText.RewardedVideo => "Ad/RewardedVideo",
        SimulatedAdText.Interstitial => "Ad/Interstitial",
        SimulatedAdText.RewardIn => "Ad/RewardIn",
        SimulatedAdText.CloseIn => "Ad/CloseIn",
        SimulatedAdText.RewardEarned => "Ad/RewardEarned",
        SimulatedAdText.MayClose => "Ad/MayClose",
        SimulatedAdText.Skip => "Ad/Skip",
        SimulatedAdText.Close => "Common/Close",
        SimulatedAdText.Banner => "Ad/Banner",
        _ => throw new ArgumentOutOfRangeException(nameof(text), text, null),
    };
}
