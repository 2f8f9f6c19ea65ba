using System.Numerics;
using Tilestack.Engine;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.UI;
using UI;

namespace Scenes.Views;

/// <summary>The prize popup the wheel and the chests share: a title, a picture in a glow, the coin amount and a collect button.</summary>
public static class PrizePopupView
{
    /// <summary>Builds the popup, shown: a shade over the whole window and a panel as wide as a <paramref name="width"/> by <paramref name="height"/> window in its middle; the collect button is its only button.</summary>
    public static (Window Popup, CoinsPrizeView Amount, Image Picture) Build(RectTransform parent, SpriteAtlas rewards, SpriteAtlas menu, TermCaptions captions,
        string picture, float width, float height)
    {
        var shade = UiKit.Element("PrizePopup", parent).CoverWindow();
        shade.AddImage(new Color(0f, 0f, 0f, 0.55f));
        var popup = shade.GameObject.AddComponent<Window>();
        // the panel stands in the middle of the window its shade covers
        var panel = DialogKit.Window(shade, menu, "PrizePanel", 80, height / 2 - 450, width - 160, 900);
        panel.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(width - 160, 900), new Vector2(0.5f, 0.5f));
        DialogKit.Title(panel, captions, "Prize/Title", width - 160, 60);
        UiKit.Element("Glow", panel, new Vector2(0.5f, 1f), new Vector2(0, -330), new Vector2(420, 420))
            .AddImage(Color.White, rewards.GetSprite("Glow"), raycastTarget: false);
        var image = UiKit.Element("Picture", panel, new Vector2(0.5f, 1f), new Vector2(0, -330), new Vector2(260, 240))
            .AddImage(Color.White, rewards.GetSprite(picture), raycastTarget: false);
        var amount = UiKit.Element("Amount", panel, 40, 500, width - 240, 110).GameObject.AddComponent<CoinsPrizeView>();
        amount.coinsPrizeText = amount.Transform is RectTransform rect ? rect.AddLabel("", 80, bold: true, color: DialogKit.Ink) : null;
        var collect = DialogKit.Button(panel, menu, (width - 160 - 600) / 2, 700, captions, "Prize/Collect", 600);
        BackKeyTarget.On(shade.GameObject, collect.Click);
        return (popup, amount, image);
    }
}
