/*
 * Lays out the gauge under one root and hands its controls to a BonusMultiplierView, which is
 * returned to the caller. The dial and its arrow sit at the top, the button below them and the
 * caption at the foot. The zones given to the view come from the shared Zones table, so the dial
 * picture and that table have to agree.
 */
using System.Numerics;
using Tilestack.Engine;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.UI;
using UI;
using UI.Game;

namespace Scenes.Views;

/// <summary>
/// The bonus gauge of the daily win window: a dial of multiplier zones swept by an arrow, pressed to
/// watch a video for the amount under the arrow. Kept to the daily window until the win windows share one gauge.
/// </summary>
public static class GODBonusGaugeView
{
    /// <summary>
    /// Each entry pairs a multiplier with a range, larger bound first. The five ranges are 36 wide
    /// and meet without gaps from 90 down to -90: 0 lies between 18 and -18 and gives 5, while 60
    /// lies between 90 and 54 and gives 2.
    /// </summary>
    public static readonly MultiplierInfo[] Zones =
    [
        new(2f, new Vector2(90f, 54f)),
        new(3f, new Vector2(54f, 18f)),
        new(5f, new Vector2(18f, -18f)),
        new(3f, new Vector2(-18f, -54f)),
        new(2f, new Vector2(-54f, -90f)),
    ];

    public static BonusMultiplierView Build(RectTransform window, SpriteAtlas ui, SpriteAtlas? rewards, TermCaptions captions, Vector2 position)
    {
        var root = UiKit.Element("BonusGauge", window, new Vector2(0.5f, 1f), position, new Vector2(640f, 420f));
        var dial = UiKit.Element("Dial", root, new Vector2(0.5f, 1f), new Vector2(0f, -130f), new Vector2(440f, 240f));
        // Without a rewards atlas the dial and arrow get no sprite, but both objects still exist
        // for the view to use.
        dial.AddImage(Color.White, rewards?.GetSprite("Gauge"), raycastTarget: false).PreserveAspect = true;
        // Anchored at the dial's bottom centre with its pivot at its own foot, so a rotation
        // swings the tip and keeps the foot in place.
        var arrow = UiKit.Element("Arrow", dial, new Vector2(0.5f, 0f), new Vector2(0f, 0f), new Vector2(40f, 200f), new Vector2(0.5f, 0f));
        arrow.AddImage(Color.White, rewards?.GetSprite("GaugeArrow"), raycastTarget: false).PreserveAspect = true;

        var button = UiKit.Element("BonusButton", root, new Vector2(0.5f, 0f), new Vector2(0f, 70f), new Vector2(560f, 120f));
        var press = button.AddImage(Color.White, ui.GetSprite("ButtonGreen"), ImageType.Sliced).AddButton();
        var amount = UiKit.Element("Amount", button).AddLabel("", 56, bold: true, color: Color.White, raycastTarget: false);
        var boost = UiKit.Element("Caption", root, new Vector2(0.5f, 0f), new Vector2(0f, -10f), new Vector2(620f, 40f))
            .AddLabel("", 30, color: DialogKit.Ink, raycastTarget: false);
        captions.Add(boost, "Win/BonusCaption");
        var received = UiKit.Element("Received", button).AddLabel("", 44, bold: true, color: Color.White, raycastTarget: false);
        captions.Add(received, "Win/BonusReceived");
        // This label shares the button's area with the amount, so it starts hidden to keep the two
        // texts from overlapping.
        received.GameObject.SetActive(false);

        var gauge = root.GameObject.AddComponent<BonusMultiplierView>();
        gauge._canvasGroup = root.GameObject.AddComponent<CanvasGroup>();
        gauge._button = press;
        gauge._arrowTransform = arrow;
        gauge._coinsPrizeAmount = amount;
        gauge._coinsBoostText = boost;
        gauge._receivedText = received;
        // The spread makes a new collection, so adding or removing entries in the view leaves the
        // static table as it is.
        gauge._multiplierInfo = [.. Zones];
        return gauge;
    }
}
