using System.Numerics;
using Tilestack.Engine;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.UI;
using UI;

namespace Scenes.Views;

/// <summary>The bonus gauge of the win panels: the fan with its swinging arrow, the amount under it, its caption and the press button.</summary>
public static class BonusGaugeView
{
    public const string Atlas = "UI_Rewards";

    /// <summary>The zones from the left end of the fan to the right: the middle pays most.</summary>
    public static List<MultiplierInfo> Zones() =>
    [
        new(2f, new Vector2(90f, 54f)),
        new(3f, new Vector2(54f, 18f)),
        new(5f, new Vector2(18f, -18f)),
        new(3f, new Vector2(-18f, -54f)),
        new(2f, new Vector2(-54f, -90f)),
    ];

    /// <summary>Builds the gauge, 600 by 450, at (<paramref name="x"/>, <paramref name="y"/>) from the top left of <paramref name="parent"/>.</summary>
    public static BonusMultiplierView Build(RectTransform parent, SpriteAtlas rewards, SpriteAtlas menu, TermCaptions captions, float x, float y)
    {
        var root = UiKit.Element("BonusGauge", parent, x, y, 600, 450);
        root.GameObject.SetActive(false);
        var gauge = root.GameObject.AddComponent<BonusMultiplierView>();
        gauge._canvasGroup = root.GameObject.AddComponent<CanvasGroup>();
        UiKit.Element("Fan", root, 100, 0, 400, 200).AddImage(Color.White, rewards.GetSprite("Gauge"), raycastTarget: false).PreserveAspect = true;
        var arrow = UiKit.Element("Arrow", root, new Vector2(0.5f, 1f), new Vector2(0f, -200f), new Vector2(40f, 180f), new Vector2(0.5f, 0f));
        arrow.AddImage(Color.White, rewards.GetSprite("GaugeArrow"), raycastTarget: false).PreserveAspect = true;
        gauge._arrowTransform = arrow;
        gauge._coinsPrizeAmount = UiKit.Element("Amount", root, 150, 200, 300, 70).AddLabel("", 56, bold: true, color: DialogKit.Ink, raycastTarget: false);
        gauge._coinsBoostText = captions.Add(UiKit.Element("Caption", root, -100, 270, 800, 60).AddLabel("", 34, color: DialogKit.Ink, raycastTarget: false), "Win/BonusCaption");
        gauge._coinsBoostText.Wrap = true;
        gauge._receivedText = captions.Add(UiKit.Element("Received", root, 0, 200, 600, 70).AddLabel("", 48, bold: true, color: DialogKit.Ink, raycastTarget: false), "Win/BonusReceived");
        gauge._receivedText.GameObject.SetActive(false);
        gauge._button = UiKit.Element("BonusButton", root, 100, 340, 400, 110).AddImage(Color.White, menu.GetSprite("ButtonGreen"), ImageType.Sliced)
            .AddButton("", 44, Color.White, bold: true);
        var caption = captions.Add(gauge._button.GetComponentInChildren<Label>(includeInactive: true)!, "Win/BonusButton");
        caption.BestFit = true;
        caption.MinSize = 28;
        caption.MaxSize = 44;
        gauge._multiplierInfo = Zones();
        gauge._arrowSpeedRotation = 120f;
        root.GameObject.SetActive(true);
        return gauge;
    }
}
