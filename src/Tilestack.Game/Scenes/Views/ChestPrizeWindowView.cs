using Tilestack.Engine;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.UI;
using UI;
using UI.ChestSystem;

namespace Scenes.Views;

/// <summary>The popup of an opened chest over a <paramref name="width"/> by <paramref name="height"/> area: the open chest, its coins and, the first time, its item.</summary>
public static class ChestPrizeWindowView
{
    /// <summary>Builds the popup hidden; <see cref="ChestPrizeWindow.Show"/> opens it.</summary>
    /// <param name="itemIcons">Per chest, the icon of the item its first opening gives; none for a chest without an icon.</param>
    public static ChestPrizeWindow Build(RectTransform parent, SpriteAtlas rewards, SpriteAtlas menu, TermCaptions captions,
        float width, float height, IReadOnlyList<GameObject>? itemIcons = null)
    {
        var (popup, amount, picture) = PrizePopupView.Build(parent, rewards, menu, captions, "Chest1Open", width, height);
        var prize = popup.GameObject.AddComponent<ChestPrizeWindow>();
        prize._window = popup;
        prize._coinsPrizeView = amount;
        prize._chestImage = picture;
        for (var i = 1; i <= ChestRow.Size; i++) prize._chestSprites.Add(rewards.GetSprite($"Chest{i}Open"));
        if (itemIcons is not null) prize._rewardIcons.AddRange(itemIcons);
        popup.GetComponentInChildren<Button>()!.OnClick.AddListener(prize.Hide);
        popup.Hide();
        return prize;
    }
}
