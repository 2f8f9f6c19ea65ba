using Scenes.Views;
using Tilestack.Engine;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.UI;
using Advertising;
using UI;
using UI.Game;
using UI.Menu.Shop;

namespace Scenes;

/// <summary>
/// The shop the win panel's shop offer opens, over everything else in the level scene, with its own purchase
/// windows. The cards are made the first time it shows, so a level the player never leaves for the shop loads
/// none of them; a theme bought here goes straight onto the board and its background. Its close button
/// returns to the offer beneath it.
/// </summary>
public sealed class LevelShop : Component
{
    /// <summary>The dialogs' space the shop window lies in.</summary>
    public RectTransform frame = null!;
    public TermCaptions captions = null!;
    public PurchaseConfirmationWindow confirmation = null!;
    public NotEnoughCoinsWindow notEnoughCoins = null!;
    /// <summary>The dialogs' atlas the level scene loaded (an empty one draws the shop plain).</summary>
    public SpriteAtlas menuAtlas = null!;

    /// <summary>The shop once it has shown.</summary>
    public ShopWindow? Window { get; private set; }

    private ShopServices _services = null!;

    public void Construct(ShopServices services) => _services = services;

    /// <summary>
    /// Builds its canvas, the shade with the shop's frame and the purchase windows, all hidden; the shade's window shows the shop.
    /// The purchase windows move the level screen's window states: the confirmation to <c>ConfirmBuy</c>, the not-enough-coins window's video offer to <c>BeforeShowAds</c>.
    /// </summary>
    public static LevelShop Build(BaseRewardedAdController rewardedAdController, GameUIManager screen)
    {
        var ui = GameHud.LoadUiAtlas(DialogKit.Atlas) ?? new SpriteAtlas(DialogKit.Atlas, []);
        var canvas = UiKit.Canvas("LevelShopCanvas", sortOrder: 2);
        var captions = canvas.GameObject.AddComponent<TermCaptions>();
        var shade = LevelScreen.Shade(canvas, "ShopShade");
        var shop = shade.GameObject.AddComponent<LevelShop>();
        shop.frame = LevelScreen.Frame(shade);
        shop.captions = captions;
        shop.menuAtlas = ui;
        var window = shade.GameObject.AddComponent<Window>();
        window.OnShow.AddListener(shop.Fill);
        BackKeyTarget.On(shade.GameObject, window.Hide);

        // Outside the menu no window states know these two: each answers the back key as its refusing button does.
        shop.confirmation = PurchaseConfirmationWindowView.Build(canvas, ui, captions, menu: null);
        BackKeyTarget.On(shop.confirmation.window!, shop.confirmation.cancelButton!.Click);
        shop.notEnoughCoins = NotEnoughCoinsWindowView.Build(canvas, ui, captions, menu: null);
        BackKeyTarget.On(shop.notEnoughCoins.window!, shop.notEnoughCoins.closeButton!.Click);
        shop.notEnoughCoins.RewardedAdController = rewardedAdController;
        shop.confirmation.gameUIManager = screen;
        shop.notEnoughCoins.gameUIManager = screen;
        screen.noButtonInConfirmationBuyWindow = shop.confirmation.cancelButton;
        screen.noButtonInOfferWindow = shop.notEnoughCoins.closeButton;
        shade.GameObject.SetActive(false);
        return shop;
    }

    private void Fill() => Window ??= ShopWindowView.Build(frame,
        GameHud.LoadUiAtlas(ShopWindowView.Atlas) ?? new SpriteAtlas(ShopWindowView.Atlas, []), menuAtlas, captions, _services,
        close: GetComponent<Window>()!.Hide);
}
