using System.Numerics;
using GameData;
using GameTime;
using Installers;
using LevelSystem;
using Scenes.Views;
using ThemeSwitcher;
using Sounds;
using Tilestack.Engine;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.Scenes;
using Tilestack.Engine.UI;
using Tutor;
using UI;
using UI.Menu;
using UI.Menu.Shop;

namespace Scenes;

/// <summary>
/// The main menu: the background, the start window, the difficulty and level choices on a 1080x1920
/// column, and over them the settings, status, shop, wheel, chest, purchase, language and quit windows.
/// </summary>
public sealed class MenuScene : SceneDefinition
{
    public const string SceneName = "MenuScene";

    /// <summary>The backgrounds of the start window, the difficulty choice and the level choice, in that order.</summary>
    public static readonly string[] Backgrounds = ["MenuBackground_Main", "MenuBackground_Difficulty", "MenuBackground_Levels"];

    public override string Name => SceneName;

    /// <summary>
    /// Build itself uses the dialog atlas, the highlighter's and the backgrounds; MenuShop loads
    /// the shop's in its Start and MenuRewards loads the wheel's.
    /// </summary>
    public override IEnumerable<string> Preloads() => [DialogKit.Atlas, ShopWindowView.Atlas, WheelWindowView.Atlas, HighlighterView.Atlas, .. Backgrounds];

    public override void Build(SceneBuilder builder)
    {
        UiKit.Camera(PersistentObjects.BackgroundColor);
        PersistentObjects.Build(builder);
        builder.Create("SequenceOfLevels").AddComponent<SequenceOfLevels>();
        builder.Create("GameDays").AddComponent<GameDaysLocalInformer>();
        if (UISoundManager.Instance is null) LevelScreen.AddInterfaceSounds(builder);
        var initializer = builder.Create("MainMenuInitializer").AddComponent<MainMenuInitializer>();
        var menu = builder.Create("MenuUIManager").AddComponent<MenuUIManager>();
        var themes = builder.Create("ThemeManager").AddComponent<ThemeManager>();
        var shopObject = builder.Create("MenuShop");
        shopObject.AddComponent<BoughtAssetsSaver>();
        var shop = shopObject.AddComponent<MenuShop>();
        shop.menu = menu;
        // after the shop, whose cards it leads to
        var tutorial = builder.Create("ShopTutorialDirector").AddComponent<ShopTutorialDirector>();
        tutorial.menuUIManager = menu;
        menu.shopTutorialDirector = tutorial;
        shop.tutorial = tutorial;

        var ui = Assets.LoadAtlas(DialogKit.Atlas);
        var canvas = UiKit.Canvas("MenuCanvas");
        var captions = canvas.GameObject.AddComponent<TermCaptions>();
        menu._backgroundSprites = [.. Backgrounds.Select(Assets.LoadSprite)];
        menu._backgroundImage = UiKit.Element("Background", canvas).AddImage(Color.White, menu._backgroundSprites[0], raycastTarget: false);

        var centre = new Vector2(0.5f, 0.5f);
        var column = UiKit.Element("Column", canvas, centre, Vector2.Zero, new Vector2(1080, 1920), centre);
        var icons = new PlayerStatusIcons([.. PlayerStatusIcons.IconNames.Select(name => ui.GetSprite(name)!)], [.. PlayerStatusIcons.NameTerms]);
        menu._startWindow = StartWindowView.Build(column, ui, captions, menu, icons, shop).GameObject;
        menu._chooseDifficultWindow = DifficultyWindowView.Build(column, ui, captions, menu).GameObject;
        var grid = LevelChoiceWindowView.Build(column, ui, captions, menu);
        menu._chooseLevelWindow = grid.Transform.Parent!.GameObject;
        var installer = builder.Create("UIInstaller").AddComponent<UIInstaller>();
        var overlays = MenuOverlays.Build(canvas, ui, captions, menu, installer, shop);
        LeadShopTutorial(tutorial, HighlighterView.Build(canvas, Assets.LoadAtlas(HighlighterView.Atlas)), menu, installer.purchaseConfirmationWindow);

        initializer.firstWindow = menu._startWindow;
        initializer.otherWindows = [menu._chooseDifficultWindow, menu._chooseLevelWindow, .. overlays];

        installer.menuUIManager = menu;
        installer.levelTilesGenerator = grid;
        installer.themeManager = themes;
        ClickSounds.AddTo(builder);
        builder.Install(builder.Create("ProvidersInstaller").AddComponent<ProvidersInstaller>());
        builder.Install(installer);
    }

    /// <summary>Binds the shop tutorial to the spotlight in front of everything, the shop button and the purchase's OK.</summary>
    private static void LeadShopTutorial(ShopTutorialDirector tutorial, Highlighter highlighter, MenuUIManager menu, PurchaseConfirmationWindow confirmation)
    {
        tutorial.highlighter = highlighter;
        // The spotlight leads the player on: the back key can only ask to quit, and the question shows in front of it.
        BackKeyTarget.On(highlighter.GameObject, menu.AskToQuit);
        highlighter._shopButton = (RectTransform)menu.activeShopButton!.Transform;
        menu.activeShopButton.GetComponent<Button>()!.OnClick.AddListener(tutorial.ShopButtonIsPressed);
        tutorial.confirmPurchaseButton = (RectTransform)confirmation.okButton!.Transform;
        confirmation.Confirmed += tutorial.ConfirmPurchaseButtonPressed;
    }
}
