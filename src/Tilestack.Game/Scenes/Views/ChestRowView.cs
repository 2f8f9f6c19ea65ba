/*
 * Builds the daily chest window and wires its controller. Build lays out the titled window,
 * attaches a ChestsController, gives it the prize popup and the reward lists, then calls
 * BuildChest once per slot and collects the resulting chests in index order. The row stays
 * inactive until all of this is set, so nothing in it is active with half its fields filled.
 */
using System.Globalization;
using System.Numerics;
using FlyText;
using Tilestack.Engine;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.UI;
using UI;
using UI.ChestSystem;
using UI.Menu.Shop;

namespace Scenes.Views;

/// <summary>The row of three daily chests: each with its day, its picture in a glow while it can be opened, and its coin reward.</summary>
public static class ChestRowView
{
    public const float Width = 960, Height = 480;
    /// <summary>
    /// Width of one chest's column: with three chests 960 / 3 = 320, which the offsets in
    /// BuildChest are chosen to fit.
    /// </summary>
    private const float Slot = Width / ChestRow.Size;

    /// <summary>Builds the row; the controller is started once <see cref="ChestsController.Construct"/> has given it its services.</summary>
    /// <param name="height">The window's height: more than <see cref="Height"/> leaves room under the chests for the caller's own lines.</param>
    public static ChestsController Build(RectTransform parent, SpriteAtlas rewards, SpriteAtlas menu, TermCaptions captions,
        float x, float y, ChestPrizeWindow? prizeWindow, float height = Height)
    {
        var row = DialogKit.Window(parent, menu, "DailyChests", x, y, Width, height);
        DialogKit.Title(row, captions, "Chests/Title", Width, 56);
        row.GameObject.SetActive(false);
        var controller = row.GameObject.AddComponent<ChestsController>();
        controller._prizeWindow = prizeWindow;
        // Three fixed amounts, while the number of chests comes from ChestRow.Size: check this
        // list whenever that size changes.
        controller._coinsRewards = [50, 100, 200];
        controller._itemsRewards = [.. ShopCatalog.ChestPrizes.Select(card => card.ItemId)];
        for (var i = 0; i < ChestRow.Size; i++) controller._chests.Add(BuildChest(row, rewards, captions, i));
        row.GameObject.SetActive(true);
        return controller;
    }

    /// <summary>
    /// Places everything by the slot's left edge. For index 1, left is 320 and number is "2"; the
    /// picture, 220 wide, starts at 320 + 160 - 110 = 430 and so sits centred in its slot.
    /// </summary>
    private static Chest BuildChest(RectTransform row, SpriteAtlas rewards, TermCaptions captions, int index)
    {
        var left = index * Slot;
        var number = (index + 1).ToString(CultureInfo.InvariantCulture);
        // The caption is given as a function, so its text can be composed again from the
        // translation current at that time.
        captions.Add(UiKit.Element("Day" + number, row, left + 10, 130, Slot - 20, 60).AddLabel("", 40, bold: true, color: DialogKit.Ink),
            () => string.Format(CultureInfo.CurrentCulture, Localization.Get("Chests/Day"), number));
        // Created before the picture so that it lies behind it, and no raycast target, so taps go
        // to the chest.
        var glow = UiKit.Element("Glow" + number, row, left + Slot / 2 - 150, 160, 300, 300);
        glow.AddImage(Color.White, rewards.GetSprite("Glow"), raycastTarget: false);

        var picture = UiKit.Element("Chest" + number, row, left + Slot / 2 - 110, 200, 220, 200);
        var image = picture.AddImage(Color.White, rewards.GetSprite($"Chest{number}Closed"));
        var chest = picture.GameObject.AddComponent<Chest>();
        chest._index = index;
        chest._chestImage = image;
        // Active and closed share one sprite, leaving the glow to tell them apart.
        chest._activeSprite = chest._closeSprite = rewards.GetSprite($"Chest{number}Closed");
        chest._openSprite = rewards.GetSprite($"Chest{number}Open");
        chest._highlight = glow.GameObject;

        var reward = UiKit.Element("Reward" + number, row, left + 10, 400, Slot - 20, 70);
        var view = reward.GameObject.AddComponent<CoinsPrizeView>();
        view.coinsPrizeText = reward.AddLabel("", 48, bold: true, color: DialogKit.Ink, raycastTarget: false);
        var loading = UiKit.Element("Loading", reward, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(60, 60));
        loading.AddImage(Color.White, rewards.GetSprite("Sparkle"), raycastTarget: false);
        view.loadingAnimationImage = loading.GameObject;
        chest._coinsRewardView = view;

        var note = picture.GameObject.AddComponent<FlyTextSource>();
        // Hangs the note on the window's parent, or on the row itself when that parent is missing
        // or not a RectTransform.
        note._root = row.Parent as RectTransform ?? row;
        note._offset = new Vector3(0f, -230f, 0f); // under the row, clear of the title and the days
        note._settings = new FlyTextSettings { FontSize = 44f };
        note._colorText = Color.White;
        chest._flyTextSource = note;
        return chest;
    }
}
