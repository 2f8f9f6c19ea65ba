using DebugTools;
using Scenes;
using Scenes.Views;
using Tilestack.Engine;
using Tilestack.Engine.AdMediation;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.Logging;

namespace Advertising;

/// <summary>
/// Dresses the simulated ad network in the game's look: its card on the dialogs' window picture with a
/// primary button, its banner on the light panel of the level screen's atlas (the banner stands under
/// the board, which then draws it with the rest of the play screen's pictures), their words in the player's language, and the
/// placement named only for a developer (--developer).
/// </summary>
public static class SimulatedAdSkin
{
    public static void Apply()
    {
        if (AdNetwork.Current is not SimulatedAdNetwork network) return;
        var ui = Atlas(DialogKit.Atlas);
        var level = Atlas(GameHud.UiAtlas);
        network.Look = new SimulatedAdLook
        {
            Panel = ui?.GetSprite("Window"),
            Button = ui?.GetSprite("ButtonPrimary"),
            Banner = level?.GetSprite("Panel") ?? ui?.GetSprite("Panel"),
            Ink = DialogKit.Ink,
            Text = text => Localization.Get(Term(text)),
            ShowPlacement = DeveloperMode.Enabled,
        };
    }

    private static SpriteAtlas? Atlas(string name)
    {
        try { return Assets.LoadAtlas(name); }
        catch (Exception e)
        {
            Log.Warning($"The simulated ads are drawn plainer: the interface atlas {name} could not be loaded ({e.Message}).");
            return null;
        }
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
