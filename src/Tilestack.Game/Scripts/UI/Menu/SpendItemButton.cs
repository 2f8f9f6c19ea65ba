using Storage;
using Tilestack.Engine;
using Tilestack.Engine.Input;
using Tilestack.Engine.Logging;

namespace UI.Menu;

/// <summary>A button meant to spend coins on a named item; buying through it is not built yet, so a tap only logs that.</summary>
public sealed class SpendItemButton : Component, IPointerClickHandler
{
    public string _itemName = "";

    private ICoinsProvider? _coinsProvider;

    public void Construct(ICoinsProvider coinsProvider) => _coinsProvider = coinsProvider;

    public void OnPointerClick(PointerEventData eventData) =>
        Log.Error($"Spending on '{_itemName}' is not implemented (balance {_coinsProvider?.CoinsCount.ToString() ?? "unknown"}).");
}
