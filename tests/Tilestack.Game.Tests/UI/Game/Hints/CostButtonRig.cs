/*
 * Builds a CostButton with everything it needs to show a price, spend coins, play a sound and let
 * a "-N" label hop off, without a scene. The balance is the shared CoinsLocalProvider, so a test
 * must install its settings store before creating the rig. SpentCoins reads the hops back from the
 * children of the button.
 */
using Sounds;
using Storage;
using Tilestack.Engine;
using Tilestack.Engine.Audio;
using Tilestack.Engine.UI;
using TweenAnimations.Module;

namespace UI.Game.Tests;

/// <summary>A priced button with a picture, its "-N" coin hop and the interface sounds, on the stored balance.</summary>
internal sealed class CostButtonRig
{
    public const string CoinClip = "Sfx_CoinsShort";

    public readonly CostButton Button;
    public readonly Image Picture;
    public readonly GameObject Root;
    public ICoinsProvider Coins => CoinsLocalProvider.Instance;

    public CostButtonRig(int balance, int price, bool autoSpend = true)
    {
        // Adds the difference, which is negative when the stored balance is higher, so the button
        // starts with exactly the given balance.
        Coins.AddCoins(balance - Coins.CoinsCount);
        Root = GameObject.CreateWith<RectTransform>("CostButton");
        Picture = Root.AddComponent<Image>();
        // The only label under the root at this stage, so the search for the price text below
        // finds this one.
        new GameObject("Price", Root.Transform).AddComponent<Label>();
        var hop = Root.AddComponent<CoinsSpendAnimation>();
        hop.startPosition = Root.Transform;
        // Each coin carries its text in a child label; SpentCoins finds the coin by the start of
        // its name.
        hop.coinPrefab = new ObjectTemplate("SpentCoin", parent =>
        {
            var coin = new GameObject("SpentCoin", parent);
            new GameObject("Amount", coin.Transform).AddComponent<Label>();
            return coin;
        });
        var sounds = new GameObject("Sounds").AddComponent<UISoundManager>();
        sounds.moneySoundShort = new AudioClip(CoinClip, null);

        Button = Root.AddComponent<CostButton>();
        Button.defaultCost = price;
        Button.autoSpend = autoSpend;
        Button.costText = Root.GetComponentInChildren<Label>();
        Button.spendAnimation = hop;
        Button._itemName = "hint";
        // Comes after the fields are filled, because price, text and picture must be in place when
        // the button first shows its state.
        Button.Construct(Coins, sounds);
    }

    /// <summary>The "-N" texts of the coins hopping off the button now.</summary>
    public List<string> SpentCoins() =>
        Root.Transform.Children.Select(c => c.GameObject).Where(g => g.Name.StartsWith("SpentCoin"))
            .Select(g => g.GetComponentInChildren<Label>()!.Text).ToList();
}
