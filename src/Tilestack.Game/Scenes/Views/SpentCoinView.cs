using System.Numerics;
using Tilestack.Engine;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.UI;
using TweenAnimations.Module;

namespace Scenes.Views;

/// <summary>A coin with "-N" that hops off a price and fades when the price is paid: a priced hint's, a shop card's.</summary>
public static class SpentCoinView
{
    /// <param name="price">Where the coin starts.</param>
    /// <param name="coinSize">The coin's side; the amount beside it is a little larger.</param>
    public static CoinsSpendAnimation Build(Transform price, SpriteAtlas? ui, float coinSize, Color textColor)
    {
        var hop = price.GameObject.AddComponent<CoinsSpendAnimation>();
        hop.startPosition = price;
        hop.distance = 120f;
        hop.forceScaler = 240f;
        var width = coinSize * 3.75f;
        var height = coinSize * 1.5f;
        hop.coinPrefab = new ObjectTemplate("SpentCoin", parent =>
        {
            var coin = UiKit.Element("SpentCoin", parent!, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(width, height), new Vector2(0.5f, 0.5f));
            coin.GameObject.AddComponent<CanvasGroup>();
            UiKit.Element("Coin", coin, 0, coinSize / 4, coinSize, coinSize).AddImage(Color.White, ui?.GetSprite("IconCoin"), raycastTarget: false).PreserveAspect = true;
            UiKit.Element("Amount", coin, coinSize * 1.125f, 0, width - coinSize * 1.125f, height)
                .AddLabel("", coinSize * 1.125f, TextAnchor.MiddleLeft, bold: true, textColor, raycastTarget: false);
            return coin.GameObject;
        });
        return hop;
    }
}
