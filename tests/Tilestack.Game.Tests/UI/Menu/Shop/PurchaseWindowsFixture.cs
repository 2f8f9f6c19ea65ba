using Advertising;
using Advertising.Tests;
using Scenes.Views;
using Storage;
using Tilestack.Engine;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.UI;
using UI.Menu;
using UI.Menu.Shop;

namespace UI.Menu.Shop.Tests;

/// <summary>
/// The menu's shop open, with the purchase windows built as the menu builds them, a balance of
/// <see cref="Balance"/> coins, remote values that pay <see cref="VideoCoins"/> a video (fetched only when
/// a test asks) and a rewarded-video controller that takes its place from the menu's state.
/// </summary>
internal sealed class PurchaseWindowsFixture : IDisposable
{
    public const int Balance = 300;
    public const int VideoCoins = 40;

    public PurchaseWindowsFixture()
    {
        Ads = new AdsFixture($$"""{"rewarded_ad_reward": {{VideoCoins}}}""");
        Ads.Network.RewardedVideoAvailable = true;
        Menu = new GameObject("MenuUIManager").AddComponent<MenuUIManager>();
        Videos = new GameObject("Rewarded").AddComponent<MenuStateVideos>();
        Videos.menu = Menu;
        var canvas = UiKit.Canvas("Menu");
        var captions = canvas.GameObject.AddComponent<TermCaptions>();
        var ui = new SpriteAtlas(DialogKit.Atlas, []);
        Confirmation = PurchaseConfirmationWindowView.Build(canvas, ui, captions, Menu);
        Confirmation.Construct(CoinsLocalProvider.Instance);
        NotEnough = NotEnoughCoinsWindowView.Build(canvas, ui, captions, Menu);
        NotEnough.RewardedAdController = Videos;
        Menu.noButtonInConfirmationBuyWindow = Confirmation.cancelButton;
        Menu.closeButtonInNotEnoughCoinsWindow = NotEnough.closeButton;
        CoinsLocalProvider.Instance.AddCoins(Balance);
        Ads.World.Host.Step();
        Menu.OpenShopWindow();
    }

    public AdsFixture Ads { get; }
    public MenuUIManager Menu { get; }
    public MenuStateVideos Videos { get; }
    public PurchaseConfirmationWindow Confirmation { get; }
    public NotEnoughCoinsWindow NotEnough { get; }

    public (MenuWindowState Current, MenuWindowState Previous) States => (Menu.CurrentMenuWindowState, Menu.PreviousMenuWindowState);

    public string? VideoAmount => NotEnough.coinsPrizeViewOnWatchAdButton!.coinsPrizeText!.Text;

    public bool AmountLoading => NotEnough.coinsPrizeViewOnWatchAdButton!.loadingAnimationImage!.ActiveSelf;

    /// <summary>Plays a video to its end for the place the controller chose.</summary>
    public void WatchVideo()
    {
        Ads.Network.RaiseRewarded(Videos.CurrentRewardedAdPlace.ToString());
        Ads.Network.RaiseRewardedClosed();
    }

    public void Dispose() => Ads.Dispose();

    /// <summary>Pays the shop's places and takes its place from the menu's state unless a test names one.</summary>
    internal sealed class MenuStateVideos : BaseRewardedAdController
    {
        public MenuUIManager? menu;
        public RewardedAdPlace? place;
        public List<RewardedAdPlace> Paid { get; } = new();

        protected override void HandlePaidEvent(bool completed, string advertiser) => Paid.Add(currentRewardedAdPlace);
        protected override void BeforeShowAd() { }
        public override void CloseOfferWindow() { }

        protected override void SaveCurrentRewardedPlace() => currentRewardedAdPlace = place ??
            (menu!.CurrentMenuWindowState == MenuWindowState.NotEnoughCoins ? RewardedAdPlace.shopNotEnoughCoins : RewardedAdPlace.shop);
    }
}
