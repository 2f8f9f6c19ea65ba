using System.Globalization;
using Storage;
using Tilestack.Engine;
using Tilestack.Engine.UI;
using UI.Game;

namespace UI.Menu.Shop;

/// <summary>
/// Asks the player to confirm one purchase, naming its price and the balance. OK and cancel both close the
/// window and return the menu to the state it was opened from; OK then runs the purchase of the latest
/// showing only, however often the window was opened before.
/// </summary>
public sealed class PurchaseConfirmationWindow : Component
{
    public const string CostPlaceholder = "%cost%";
    public const string BalancePlaceholder = "%balance%";

    [Optional("outside the menu no window states follow the window")]
    public MenuUIManager? menuUIManager;

    /// <summary>The level screen's window-state owner, when the window serves the level's shop.</summary>
    [Optional("in the menu no level screen follows the window")]
    public GameUIManager? gameUIManager;
    public GameObject? window;
    public Label? message;
    public Button? okButton;
    public Button? cancelButton;
    public string _acceptMessageKey = "Shop/ConfirmMessage";

    private ICoinsProvider? _coinsProvider;

    /// <summary>Raised after every OK, once the purchase has run (the OK button's listeners change with each purchase).</summary>
    public event Action? Confirmed;

    public void Construct(ICoinsProvider coinsProvider) => _coinsProvider = coinsProvider;

    public bool IsShown => window?.ActiveSelf == true;

    /// <summary>Opens the window for a purchase of <paramref name="cost"/> coins; OK runs <paramref name="okAction"/>.</summary>
    public void Show(int cost, Action okAction)
    {
        var wasShown = IsShown;
        window?.SetActive(true);
        if (message is not null) message.Text = MessageFor(Localization.Get(_acceptMessageKey), cost, _coinsProvider?.CoinsCount ?? 0);
        okButton?.OnClick.RemoveAllListeners();
        okButton?.OnClick.AddListener(() =>
        {
            Close();
            okAction();
            Confirmed?.Invoke();
        });
        // A second showing over the first replaces its purchase and keeps the state it was opened from.
        if (wasShown) return;
        menuUIManager?.ChangeCurrentWindowState(MenuWindowState.ConfirmBuy);
        gameUIManager?.ConfirmBuyWindowIsShown();
    }

    /// <summary>The confirmation text with every placeholder replaced by plain digits.</summary>
    public static string MessageFor(string text, int cost, int balance) => text
        .Replace(CostPlaceholder, cost.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)
        .Replace(BalancePlaceholder, balance.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);

    /// <summary>The cancel button's action: closes the window and returns the menu to the state before it.</summary>
    public void Close()
    {
        if (!IsShown) return;
        window!.SetActive(false);
        menuUIManager?.SwapWindowStates();
        gameUIManager?.ConfirmBuyWindowIsClose();
    }
}
