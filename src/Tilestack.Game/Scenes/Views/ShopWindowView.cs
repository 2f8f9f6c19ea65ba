/*
 * Creates the shop's whole object tree in code and returns the ShopWindow component that runs it.
 * Build makes the frame, then for each ShopTab value a tab button and a page; Page picks that
 * tab's entries from ShopCatalog.Cards and has Card turn each into a wired ShopItem. The class
 * keeps no state of its own: the results gather in the ShopWindow's _tabButtons, _pages and _items
 * lists. Everything the cards and buttons need at run time is passed down by hand in ShopServices.
 */
using System.Numerics;
using Sounds;
using Tilestack.Engine;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.UI;
using UI;
using UI.Menu.Shop;

namespace Scenes.Views;

/// <summary>
/// The shop window: a title, a tab button per kind of theme and, per tab, a scrolling grid of cards with
/// the theme's preview, the price tag, the badge of an affordable card, the chest marker of a chest-only
/// card and the selection frame. Built on a 1080x1920 canvas.
/// </summary>
public static class ShopWindowView
{
    public const string Atlas = "UI_Shop";
    public const float Width = 1000;
    public const float Height = 1560;

    /// <summary>The window's height in a landscape window, whose 1080 units it fits at full size; its pages scroll more.</summary>
    public const float LandscapeHeight = 1020;

    /// <summary>
    /// The card size serves both as the grid's cell size and as the base for the places inside
    /// Card, so a change here moves the preview, chest caption, frame and badge too.
    /// </summary>
    private const float CardWidth = 280;
    private const float CardHeight = 380;
    private const int Columns = 3;
    /// <summary>
    /// Indexed by the numeric value of ShopTab, so the order must follow the enum; a new tab
    /// without a term here throws while the window is being built.
    /// </summary>
    private static readonly string[] TabTerms = ["Shop/Tiles", "Shop/Backgrounds", "Shop/Music"];

    /// <summary>Builds the window shown; its close button calls <paramref name="close"/>, or else <see cref="ShopWindow.Close"/> hides it.</summary>
    public static ShopWindow Build(RectTransform parent, SpriteAtlas shopUi, SpriteAtlas menuUi, TermCaptions captions, ShopServices services,
        float x = 40, float y = 220, Action? close = null)
    {
        var window = DialogKit.Window(parent, menuUi, "ShopWindow", x, y, Width, Height).InLandscape(x, y, Width, LandscapeHeight);
        DialogKit.Title(window, captions, "Shop/Title", Width);
        var closeButton = UiKit.Element("Close", window, Width - 130, 30, 100, 100).AddImage(DialogKit.Ink, menuUi.GetSprite("IconClose")).AddButton();
        var shop = window.GameObject.AddComponent<ShopWindow>();
        // A caller that passes its own action takes over closing entirely, since shop.Close is
        // then not bound to the button.
        closeButton.OnClick.AddListener(close ?? shop.Close);
        Click(closeButton, services);

        foreach (var tab in Enum.GetValues<ShopTab>())
        {
            // Tabs step by 315 and are 290 wide, so they start at 40, 355 and 670, and the last
            // ends at 960, leaving the same 40 margin on the right of the 1000-wide window.
            var button = UiKit.Element(tab.ToString(), window, 40 + (int)tab * 315, 150, 290, 110)
                .AddImage(ShopWindow.TabOff, menuUi.GetSprite("ButtonSecondary"), ImageType.Sliced);
            captions.Add(DialogKit.FitCaption(button.AddButton("", 40, Color.White, bold: true).GetComponentInChildren<Label>(includeInactive: true)!), TabTerms[(int)tab]);
            // The foreach variable is new on each pass, so each handler keeps its own tab.
            button.GetComponent<Button>()!.OnClick.AddListener(() => shop.ShowTab(tab));
            Click(button.GetComponent<Button>()!, services);
            // Button and page are added in the same pass, which keeps the two lists parallel in
            // the enum's order.
            shop._tabButtons.Add(button);
            shop._pages.Add(Page(window, tab, shopUi, menuUi, captions, services, shop._items));
        }
        // Runs only after the loop, when the buttons and pages of all tabs are in their lists.
        shop.ShowTab(ShopTab.Tiles);
        return shop;
    }

    /// <summary>The window is made while the game runs, past the scene's injection: its buttons' click sounds are handed the interface player here.</summary>
    private static void Click(Button button, ShopServices services) => button.GameObject.AddComponent<ButtonSound>().Construct(services.Sounds);

    private static GameObject Page(RectTransform window, ShopTab tab, SpriteAtlas shopUi, SpriteAtlas menuUi, TermCaptions captions,
        ShopServices services, List<ShopItem> items)
    {
        // The page starts at 290 and stops 40 above the window's bottom edge: 1230 high in
        // portrait, 690 in landscape.
        var viewport = UiKit.Element(tab + "Page", window, 40, 290, Width - 80, Height - 330).InLandscape(40, 290, Width - 80, LandscapeHeight - 330);
        // Invisible, but still left as a raycast target, unlike the pictures on the cards, so the
        // gaps between cards can take a drag too.
        viewport.AddImage(new Color(0, 0, 0, 0));
        viewport.GameObject.AddComponent<RectMask>();
        var cards = ShopCatalog.Cards.Where(card => card.Tab == tab).ToList();
        // Rounds up, so a part-filled row counts: 7 cards give (7 + 2) / 3 = 3 rows, and no cards
        // give 0.
        var rows = (cards.Count + Columns - 1) / Columns;
        // Three rows make 3 * 410 + 30 = 1260, just over the portrait viewport's 1230; two make
        // 850, which only the landscape viewport has to scroll.
        var content = UiKit.Element("Content", viewport, 0, 0, Width - 80, rows * (CardHeight + 30) + 30);
        var grid = content.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(CardWidth, CardHeight);
        grid.Spacing = new Vector2(30, 30);
        grid.Padding = new Padding(15, 15, 20, 20);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = Columns;
        var scroll = viewport.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Viewport = viewport;
        scroll.Horizontal = false;

        // One group for each page, shared by its cards and by no other tab's.
        var group = new ShopItemsGroup();
        foreach (var card in cards) items.Add(Card(content, card, group, shopUi, menuUi, captions, services));
        return viewport.GameObject;
    }

    private static ShopItem Card(RectTransform content, ShopCardEntry entry, ShopItemsGroup group, SpriteAtlas shopUi, SpriteAtlas menuUi,
        TermCaptions captions, ShopServices services)
    {
        // The position is only a start, as the grid on the content places the card.
        var card = UiKit.Element(entry.ItemId, content, 0, 0, CardWidth, CardHeight);
        var body = card.AddImage(Color.White, shopUi.GetSprite("ShopCard"), ImageType.Sliced);
        var preview = UiKit.Element("Preview", card, 20, 20, CardWidth - 40, 240).AddImage(Color.White, shopUi.GetSprite(entry.PreviewSprite), raycastTarget: false);
        preview.PreserveAspect = true;

        var price = UiKit.Element("Price", card, 40, 280, 200, 78);
        price.AddImage(Color.White, shopUi.GetSprite("PriceTag"), ImageType.Sliced, raycastTarget: false);
        UiKit.Element("Coin", price, 12, 12, 54, 54).AddImage(Color.White, menuUi.GetSprite("IconCoin"), raycastTarget: false);
        var cost = UiKit.Element("Cost", price, 70, 0, 120, 78).AddLabel("", 40, bold: true, color: DialogKit.Ink, raycastTarget: false);

        // Overlaps the price tag in the card's lower part. Both are built for every entry and
        // handed to the item along with the chest flag.
        var chest = UiKit.Element("Chest", card, 10, 270, CardWidth - 20, 100);
        UiKit.Element("Marker", chest, 0, 5, 90, 90).AddImage(Color.White, shopUi.GetSprite("ChestMarker"), raycastTarget: false);
        captions.Add(UiKit.Element("Caption", chest, 95, 0, CardWidth - 115, 100)
            .AddLabel("", 24, TextAnchor.MiddleLeft, color: DialogKit.Ink, raycastTarget: false), "Shop/ChestOnly");

        // Starts with alpha 0, so it is not seen at first; it reaches 8 units past the card on
        // each side.
        var frame = UiKit.Element("Frame", card, -8, -8, CardWidth + 16, CardHeight + 16)
            .AddImage(new Color(1f, 0.8f, 0.2f, 0f), menuUi.GetSprite("Frame"), ImageType.Sliced, raycastTarget: false);
        var badge = UiKit.Element("Badge", card, CardWidth - 50, -10, 60, 60).AddImage(Color.White, menuUi.GetSprite("Badge"), raycastTarget: false);

        var item = card.GameObject.AddComponent<ShopItem>();
        item._itemId = entry.ItemId;
        item._cost = entry.Cost;
        item._isOpenByChest = entry.IsOpenByChest;
        item._frame = frame;
        item._coinsImage = price.GameObject;
        item._coinsText = cost;
        // 54 is the side of the coin on the price tag above, so the coin that hops off matches it.
        item._coinsSpendAnimation = SpentCoinView.Build(price, menuUi, 54f, DialogKit.Ink);
        item._chestImage = chest.GameObject;
        item._badge = badge.GameObject;
        item._shopItemsGroup = group;
        // The fields and the changer are in place before Construct runs, so the item is complete
        // by then.
        AddChanger(card.GameObject, entry.Tab, services);
        item.Construct(services.Coins, services.Store, services.PurchaseWindows, services.Sounds);
        // The body takes the taps for the whole card, because the images and labels laid over it
        // are not raycast targets.
        body.AddButton().OnClick.AddListener(item.Click);
        return item;
    }

    private static void AddChanger(GameObject card, ShopTab tab, ShopServices services)
    {
        switch (tab)
        {
            case ShopTab.Tiles: card.AddComponent<TileChangerButton>().Construct(services.Themes); break;
            case ShopTab.Backgrounds: card.AddComponent<BackgroundChangerButton>().Construct(services.Themes); break;
            // Without a music service no case matches, and a music card is still built but gets no
            // changer.
            case ShopTab.Music when services.Music is not null: card.AddComponent<MusicChangerButton>().Construct(services.Music); break;
        }
    }
}
