using Tilestack.Engine;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.UI;
using UI;
using System.Numerics;
using UI.ChestSystem;
using UI.Menu.Shop;

namespace Scenes.Views;

/// <summary>The popup of an opened chest over a <paramref name="width"/> by <paramref name="height"/> area: the open chest, its coins and, the first time, its item's card.</summary>
public static class ChestPrizeWindowView
{
    /// <summary>Builds the popup hidden; <see cref="ChestPrizeWindow.Show"/> opens it.</summary>
    public static ChestPrizeWindow Build(RectTransform parent, SpriteAtlas rewards, SpriteAtlas menu, SpriteAtlas shop, TermCaptions captions,
        float width, float height)
    {
        var (popup, amount, picture) = PrizePopupView.Build(parent, rewards, menu, captions, "Chest1Open", width, height);
        var prize = popup.GameObject.AddComponent<ChestPrizeWindow>();
        prize._window = popup;
        prize._coinsPrizeView = amount;
        prize._chestImage = picture;
        for (var i = 1; i <= ChestRow.Size; i++) prize._chestSprites.Add(rewards.GetSprite($"Chest{i}Open"));
        var panel = (RectTransform)picture.Transform.Parent!;
        foreach (var card in ShopCatalog.ChestPrizes) prize._rewardIcons.Add(ItemIcon(panel, shop, captions, card));
        popup.GetComponentInChildren<Button>()!.OnClick.AddListener(prize.Hide);
        popup.Hide();
        return prize;
    }

    /// <summary>The card's picture and its theme's name, right of the chest, hidden until its chest gives it.</summary>
    private static GameObject ItemIcon(RectTransform panel, SpriteAtlas shop, TermCaptions captions, ShopCardEntry card)
    {
        var icon = UiKit.Element("ItemPrize", panel, new Vector2(1f, 1f), new Vector2(-150, -250), new Vector2(240, 240));
        UiKit.Element("Preview", icon, 0, 0, 240, 170).AddImage(Color.White, shop.GetSprite(card.PreviewSprite), raycastTarget: false).PreserveAspect = true;
        captions.Add(UiKit.Element("ItemName", icon, -20, 175, 280, 60).AddLabel("", 40, bold: true, color: DialogKit.Ink, raycastTarget: false),
            "Theme/" + card.Theme);
        icon.GameObject.SetActive(false);
        return icon.GameObject;
    }
}
