using System.Numerics;
using Const;
using LevelSystem;
using Storage;
using Tilestack.Engine;
using Tilestack.Engine.Logging;
using Tilestack.Engine.UI;
using UI;
using UI.Menu;
using UI.Menu.Shop;

namespace Tutor;

/// <summary>
/// Decides, when the menu starts, whether the daily-level and shop buttons are unlocked at the player's campaign
/// level, and whether to run the one-time shop tutorial: once the shop is open to the player and a chosen card is
/// affordable, a spotlight leads to the shop button, to that card, to the purchase's OK and out of the shop again.
/// Closing the shop ends the tutorial for good; leaving the menu before that lets it run again next time.
/// </summary>
public sealed class ShopTutorialDirector : Component
{
    public MenuUIManager menuUIManager = null!;
    public Highlighter highlighter = null!;
    public RectTransform? shopContentRectTransform;
    public ShopItem? shopItemToBuyForShopTutorial;
    public RectTransform? confirmPurchaseButton;
    public int playerLevelToActivateGODButton = 3;
    public int playerLevelToActivateShopButton = 5;
    /// <summary>How far the shop's content is scrolled up to bring the card into view.</summary>
    public float scrollPosForShopContentRectTransform = 1000f;

    private ICoinsProvider? _coinsProvider;
    private bool shopTutorialIsInProgress;
    private bool _cardHandlerAttached;

    public void Construct(ICoinsProvider coinsProvider) => _coinsProvider = coinsProvider;

    public int PlayerLevelToActivateGODButton => playerLevelToActivateGODButton;

    public int PlayerLevelToActivateShopButton => playerLevelToActivateShopButton;

    /// <summary>True from the start of the tutorial until the shop is closed.</summary>
    public bool IsInProgress => shopTutorialIsInProgress;

    /// <summary>The tutorial counts as complete only when exactly 1 is stored.</summary>
    public static bool IsComplete => Settings.GetInt(PP.SHOP_TUTORIAL_IS_COMPLETE) == 1;

    protected override void Start()
    {
        menuUIManager.ShopWindowClosed += CloseShopWindowButtonPressed;
        var level = SequenceOfLevels.StoredPosition;
        menuUIManager.ActiveNotActiveGODButton(level >= playerLevelToActivateGODButton, playerLevelToActivateGODButton);
        menuUIManager.ActiveNotActiveShopButton(level >= playerLevelToActivateShopButton, playerLevelToActivateShopButton);
        if (!ShouldStart(level)) return;
        Log.Info("The shop tutorial starts");
        shopTutorialIsInProgress = true;
        highlighter.HighlightShopButton();
    }

    protected override void OnDestroy()
    {
        menuUIManager.ShopWindowClosed -= CloseShopWindowButtonPressed;
        DetachCardHandler();
    }

    public void ShopButtonIsPressed()
    {
        if (!shopTutorialIsInProgress) return;
        if (!_cardHandlerAttached && shopItemToBuyForShopTutorial is not null)
        {
            shopItemToBuyForShopTutorial.OnClick += HighlightConfirmButton;
            _cardHandlerAttached = true;
        }
        ScrollShopContent(scrollPosForShopContentRectTransform);
        highlighter.SetShopButtonWasClicked();
        highlighter.HighlightCard();
    }

    public void ConfirmPurchaseButtonPressed()
    {
        if (shopTutorialIsInProgress) highlighter.HighlightBackButton();
    }

    /// <summary>The shop closed: the spotlight goes, the card stops leading on, and the tutorial is stored as done.</summary>
    public void CloseShopWindowButtonPressed()
    {
        if (!shopTutorialIsInProgress) return;
        ScrollShopContent(0);
        highlighter.Hide();
        DetachCardHandler();
        shopTutorialIsInProgress = false;
        Settings.SetInt(PP.SHOP_TUTORIAL_IS_COMPLETE, 1);
        Log.Info("The shop tutorial is complete");
    }

    private bool ShouldStart(int level) =>
        !IsComplete && level >= playerLevelToActivateShopButton && shopItemToBuyForShopTutorial is { IsBought: false } card
        && _coinsProvider is not null && _coinsProvider.CoinsCount >= card.Cost;

    private void HighlightConfirmButton()
    {
        if (confirmPurchaseButton is not null) highlighter.HighlightWithArrow(ArrowPosition.Top, confirmPurchaseButton, 200);
    }

    private void DetachCardHandler()
    {
        if (!_cardHandlerAttached) return;
        shopItemToBuyForShopTutorial!.OnClick -= HighlightConfirmButton;
        _cardHandlerAttached = false;
    }

    private void ScrollShopContent(float y)
    {
        if (shopContentRectTransform is not null) shopContentRectTransform.AnchoredPosition = new Vector2(0, y);
    }
}
