/*
 * Builds a menu scene with its shop and tutorial for tests by wiring real components by hand on
 * top of a ShopFixture, whose world supplies the frames and the coins. The constructor goes in
 * order: stored settings, menu objects, spotlight, director, then one frame, after which a test
 * reads the exposed parts and moves time with RunFor. Menu, Highlighter and Director are given the
 * same button, card and close objects, so a test can compare the spotlight with the very target
 * the tutorial uses.
 */
using System.Numerics;
using Const;
using Game.Tests;
using Scenes.Views;
using Storage;
using Tilestack.Engine;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.UI;
using UI;
using UI.Menu;
using UI.Menu.Shop;
using UI.Menu.Shop.Tests;

namespace Tutor.Tests;

/// <summary>
/// The shop tutorial at campaign level <c>level</c> with <c>coins</c>, the items <c>owned</c> and <c>stored</c> under the
/// completion key: the menu's two buttons with their locked forms, the tutorial card (500 coins), the shop's content,
/// the purchase's OK and the shop's close button, and the spotlight. Gates: daily level at 3, shop at 5.
/// </summary>
internal sealed class ShopTutorialFixture : IDisposable
{
    /// <summary>
    /// Price of the tutorial card and also the default coin balance, so by default the player can
    /// pay for it exactly, with nothing left over.
    /// </summary>
    public const int Cost = 500;
    private readonly ShopFixture _shop;

    public ShopTutorialFixture(int level = 5, int coins = Cost, string owned = "", int? stored = null)
    {
        _shop = new ShopFixture(coins, owned);
        Settings.SetInt(Constants.CurrentPlayerLevel, level);
        // Null leaves the key unwritten, which is a different starting state from a stored 0.
        if (stored is { } value) Settings.SetInt(PP.SHOP_TUTORIAL_IS_COMPLETE, value);

        var canvas = UiKit.Canvas("Menu");
        Menu = new GameObject("MenuUIManager").AddComponent<MenuUIManager>();
        Menu.activeGODButton = new GameObject("GodButton", canvas);
        Menu.notActiveGODButton = new GameObject("GodButtonLocked", canvas);
        ShopButton = UiKit.Element("ShopButton", canvas, 105, 1560, 180, 180);
        Menu.activeShopButton = ShopButton.GameObject;
        Menu.notActiveShopButton = new GameObject("ShopButtonLocked", canvas);
        Menu.shopWindow = UiKit.Element("Shop", canvas).GameObject;
        Content = UiKit.Element("Content", Menu.shopWindow.Transform, 40, 290, 920, 440);
        Card = _shop.Card("TutorialCard", Cost);
        Confirm = UiKit.Element("Ok", canvas, 90, 1100, 900, 140);
        Close = UiKit.Element("Close", canvas, 910, 250, 100, 100);

        Highlighter = HighlighterView.Build(canvas, new SpriteAtlas(HighlighterView.Atlas, [TestSprites.Sprite("HintArrow", 120, 160)]));
        Highlighter._shopButton = ShopButton;
        Highlighter._cardTarget = (RectTransform)Card.Transform;
        Highlighter._backButton = Close;

        Director = new GameObject("ShopTutorialDirector").AddComponent<ShopTutorialDirector>();
        Director.menuUIManager = Menu;
        Director.highlighter = Highlighter;
        Director.shopItemToBuyForShopTutorial = Card;
        Director.shopContentRectTransform = Content;
        Director.confirmPurchaseButton = Confirm;
        // The director gets its references and the coins before the first frame runs below, and
        // the menu gets the director in the same span.
        Director.Construct(_shop.Coins);
        Menu.shopTutorialDirector = Director;
        _shop.World.Host.Step();
    }

    public MenuUIManager Menu { get; }
    public ShopTutorialDirector Director { get; }
    public Highlighter Highlighter { get; }
    public ShopItem Card { get; }
    public RectTransform ShopButton { get; }
    public RectTransform Content { get; }
    public RectTransform Confirm { get; }
    public RectTransform Close { get; }

    public void RunFor(double seconds) => _shop.World.Host.RunFor(seconds);

    /// <summary>True when the spotlight's opening stands exactly over <paramref name="target"/>.</summary>
    public bool OpeningIsOn(RectTransform target)
    {
        // Both rectangles are taken in canvas space, so elements with different parents, such as
        // the card and the shop button, can be compared. Centre and size must each agree within
        // 0.01.
        var opening = Highlighter._mask.CanvasRect;
        var wanted = target.CanvasRect;
        return Vector2.Distance(Centre(opening), Centre(wanted)) < 0.01f && Vector2.Distance(opening.Size, wanted.Size) < 0.01f;
    }

    public void Dispose() => _shop.Dispose();

    /// <summary>
    /// A rectangle at (105, 1560) of 180 by 180 has its centre at (195, 1650).
    /// </summary>
    private static Vector2 Centre(Rect rect) => new(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);
}
