/*
 * Builds a working shop in two stages. Build creates the theme and music managers, passes them to
 * ShopLook through its fields and installs a container binding for the sound settings.
 * ShopLook.Start then makes the canvas and the widgets, and opens the shop window over one shared
 * coin provider. ThemeBackdrop redraws itself when the theme switches, and InstantPurchaseWindows
 * answers the shop's purchase questions without any window.
 */
using Scenes.Views;
using Sounds;
using Storage;
using ThemeSwitcher;
using ThemeSwitcher.Interfaces;
using Tilestack.Engine;
using Tilestack.Engine.Injection;
using Tilestack.Engine.Logging;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.Scenes;
using Tilestack.Engine.Tasks;
using Tilestack.Engine.UI;
using UI;
using UI.Menu;
using UI.Menu.Shop;

namespace Tilestack.Desktop.Developer;

/// <summary>
/// The shop without a menu around it: the coin board, a button that adds coins and the shop window over
/// the current background theme, which follows the background cards. Purchases go through at once, as
/// the menu's confirmation window is not part of this scene.
/// </summary>
public sealed class ShopScene : SceneDefinition
{
    /// <summary>
    /// The button's caption and its click handler both use this value, so the text "+500" cannot
    /// drift from the amount added.
    /// </summary>
    public const int AddedCoins = 500;

    public override string Name => "Shop";

    public override IEnumerable<string> Preloads() => [DialogKit.Atlas, ShopWindowView.Atlas];

    public override void Build(SceneBuilder builder)
    {
        DeveloperScenes.AddCamera(builder);
        var themes = builder.Create("ThemeManager").AddComponent<ThemeManager>();
        var music = MusicSoundManager.AddTo(builder.Create("MusicSoundManager"));
        var look = builder.Create("ShopLook").AddComponent<ShopLook>();
        // Start reads both fields without a null check, so they must be filled here, while the
        // scene is still being built.
        look.themes = themes;
        look.music = music;
        builder.Install(builder.Create("ShopInstaller").AddComponent<ShopInstaller>());
    }

    private sealed class ShopInstaller : Installer
    {
        public override void InstallBindings() => Container.BindInstance(GlobalSoundSettings.Instance);
    }

    private sealed class ShopLook : Component
    {
        public BaseThemeManager themes = null!;
        public MusicSoundManager music = null!;

        protected override void Start()
        {
            var menuUi = Assets.LoadAtlas(DialogKit.Atlas);
            var shopUi = Assets.LoadAtlas(ShopWindowView.Atlas);
            var canvas = UiKit.Canvas("Canvas");
            var captions = canvas.GameObject.AddComponent<TermCaptions>();
            // The picture takes no raycasts, so it does not catch clicks meant for the interface.
            var backdrop = UiKit.Element("Background", canvas).AddImage(Color.White, raycastTarget: false);
            var background = backdrop.GameObject.AddComponent<ThemeBackdrop>();
            background.themes = themes;
            backdrop.GameObject.AddComponent<BackgroundThemeSwitchableSubscriber>().Construct(themes);
            // Draws the theme already in force, so the backdrop does not depend on a later switch
            // to get its first picture.
            background.SwitchTheme(themes.CurrentBackgroundTheme);

            var coins = CoinsLocalProvider.Instance;
            var board = UiKit.Element("Coins", canvas, 40, 60, 400, 120);
            board.AddImage(Color.White, menuUi.GetSprite("Pill"), ImageType.Sliced);
            UiKit.Element("Coin", board, 15, 15, 90, 90).AddImage(Color.White, menuUi.GetSprite("IconCoin"), raycastTarget: false);
            var coinsView = board.GameObject.AddComponent<CoinsBoardView>();
            coinsView._coinText = UiKit.Element("Count", board, 120, 0, 260, 120).AddLabel("", 56, bold: true, raycastTarget: false);
            coinsView.Construct(coins, StarsLocalProvider.Instance, PlayerStatusesLocalProvider.Instance);

            var add = UiKit.Element("AddCoins", canvas, 480, 60, 240, 120).AddImage(Color.White, menuUi.GetSprite("ButtonGreen"), ImageType.Sliced)
                .AddButton("+" + AddedCoins, 48, Color.White, bold: true);
            add.OnClick.AddListener(() => coins.AddCoins(AddedCoins));

            // Migration runs before the shop receives the same store, so the window is built over
            // migrated data.
            BoughtAssetsSaver.Migrate(PrefsStore.Instance);
            // The coin provider here is the one the board and the add button use, so added coins
            // are the coins the shop works with.
            var services = new ShopServices(coins, PrefsStore.Instance, themes, music, new InstantPurchaseWindows(), UISoundManager.Instance);
            var shop = ShopWindowView.Build(canvas, shopUi, menuUi, captions, services);
            var open = UiKit.Element("OpenShop", canvas, 760, 60, 280, 120).AddImage(Color.White, menuUi.GetSprite("ButtonPrimary"), ImageType.Sliced)
                .AddButton("", 48, Color.White, bold: true);
            // The button is created with empty text; its child label is registered with the
            // captions under a term key instead.
            captions.Add(open.GetComponentInChildren<Label>()!, "Menu/Shop");
            open.OnClick.AddListener(shop.Show);
        }
    }

    /// <summary>The whole-window picture of the current background theme.</summary>
    private sealed class ThemeBackdrop : Component, IThemeSwitchableBackground
    {
        public BaseThemeManager themes = null!;

        /// <summary>
        /// Returns without waiting for the sprite, so the old picture can stay up for a while after
        /// a switch.
        /// </summary>
        public void SwitchTheme(string theme) => Show(theme).Forget();

        private async Task Show(string theme)
        {
            var sprite = await themes.GetSprite(theme);
            // The wait may outlast the component or the choice. If theme A is requested, then B,
            // and A's sprite arrives last, the current theme is already B and A's sprite is
            // dropped.
            if (IsDestroyed || themes.CurrentBackgroundTheme != theme) return;
            GetComponent<Image>()!.Sprite = sprite;
        }
    }

    /// <summary>Confirms every purchase at once; the not-enough-coins offer is only logged.</summary>
    private sealed class InstantPurchaseWindows : IShopPurchaseWindows
    {
        /// <summary>
        /// The action runs before this method returns, and the cost is not looked at.
        /// </summary>
        public void ShowPurchaseConfirmation(int cost, Action okAction) => okAction();

        public void ShowNotEnoughCoins() => Log.Info("Not enough coins for this card.");
    }
}
