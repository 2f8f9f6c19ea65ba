using Scenes.Views;
using Tilestack.Engine;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.UI;
using Tutor;
using UI;
using UI.Menu;
using UI.Menu.Shop;

namespace Scenes;

/// <summary>
/// Fills the menu's shop frame with the cards once the menu starts, after the older bought lists were moved
/// into the item store (the <see cref="BoughtAssetsSaver"/> on the same object runs first), and lights the
/// shop button's badge while a card is affordable. The menu's installer hands over what the cards are
/// connected to; the cards themselves are made after the scene's injection and are connected by hand. It also
/// shows the shop tutorial its card and the way out.
/// </summary>
public sealed class MenuShop : Component
{
    public RectTransform frame = null!;
    public MenuUIManager menu = null!;
    public TermCaptions captions = null!;
    /// <summary>The badge on the menu's shop button.</summary>
    public GameObject? buttonBadge;
    /// <summary>The shop tutorial, which leads to <see cref="TutorialCardId"/> and out through the shop's close button.</summary>
    public ShopTutorialDirector? tutorial;

    /// <summary>The card the shop tutorial leads to: on the first page, in the first row, so the content stays unscrolled.</summary>
    public const string TutorialCardId = "MidnightTile";

    /// <summary>The shop once the menu has started.</summary>
    public ShopWindow? Window { get; private set; }

    private ShopServices _services = null!;

    public void Construct(ShopServices services) => _services = services;

    protected override void Start()
    {
        Window = ShopWindowView.Build(frame, Assets.LoadAtlas(ShopWindowView.Atlas), Assets.LoadAtlas(DialogKit.Atlas), captions, _services,
            close: menu.CloseShopWindow);
        var badges = GameObject.AddComponent<ShopBadgeShower>();
        badges._shopItems = Window._items;
        badges._badges = [buttonBadge];
        badges.Construct(_services.Coins, _services.Store);
        if (tutorial is not null) ShowTutorialTheWay(tutorial, Window);
    }

    private static void ShowTutorialTheWay(ShopTutorialDirector tutorial, ShopWindow window)
    {
        var card = window._items.First(item => item.ItemId == TutorialCardId);
        tutorial.shopItemToBuyForShopTutorial = card;
        tutorial.shopContentRectTransform = (RectTransform)card.Transform.Parent!;
        tutorial.scrollPosForShopContentRectTransform = 0;
        tutorial.highlighter._cardTarget = (RectTransform)card.Transform;
        tutorial.highlighter._backButton = (RectTransform)window.Transform.Find("Close")!;
    }
}
