using System.Globalization;
using Storage;
using Tilestack.Engine;
using Tilestack.Engine.UI;

namespace UI.Menu;

/// <summary>The coin balance, kept current for as long as the board lives.</summary>
public sealed class CoinsBoardView : Component
{
    public Label? _coinText;

    private ICoinsProvider? _coinsProvider;

    /// <summary>Keeps the coin provider; the stars and the statuses are not the coin board's.</summary>
    public void Construct(ICoinsProvider coinsProvider, ILevelInfoProvider levelInfoProvider, PlayerStatusesLocalProvider playerStatuses) =>
        _coinsProvider = coinsProvider;

    protected override void Start()
    {
        if (_coinsProvider is null) return;
        _coinsProvider.OnCoinsCountChanged += Write;
        Write(_coinsProvider.CoinsCount);
    }

    protected override void OnDestroy()
    {
        if (_coinsProvider is not null) _coinsProvider.OnCoinsCountChanged -= Write;
    }

    private void Write(int coins)
    {
        if (_coinText is not null) _coinText.Text = coins.ToString(CultureInfo.InvariantCulture);
    }
}
