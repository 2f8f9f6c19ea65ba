using Tilestack.Engine;
using Tilestack.Engine.UI;

namespace UI;

/// <summary>The coin prize popup: opens with the amount won written by its <see cref="CoinsPrizeView"/>.</summary>
public sealed class PrizeWindow : Component
{
    public Window? _window;
    public CoinsPrizeView? _coinsPrizeView;

    public void Show(int coinReward)
    {
        _window?.Show();
        _coinsPrizeView?.ShowCoinsReward(coinReward);
    }

    public void Hide() => _window?.Hide();
}
