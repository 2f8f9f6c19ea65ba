/*
 * Presents an opening that ChestsController has already recorded and paid, so nothing here changes
 * coins, items or settings; the chest's index picks its entry in both lists.
 */
using Sounds;
using Tilestack.Engine;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.UI;
using Utils;

namespace UI.ChestSystem;

/// <summary>The popup of an opened chest: its picture, the coins it paid and, at its first opening, the icon of its item.</summary>
public sealed class ChestPrizeWindow : Component
{
    public const string ScreenName = "chest_reward";

    public Window? _window;
    public Image? _chestImage;
    public List<Sprite?> _chestSprites = new();
    public List<GameObject> _rewardIcons = new();
    public CoinsPrizeView? _coinsPrizeView;

    private UISoundManager? _soundManager;

    public void Construct(UISoundManager soundManager) => _soundManager = soundManager;

    public void Show(int chestIndex, int coins, bool haveItemReward)
    {
        ScreenEventUtil.Send(ScreenName);
        _window?.Show();
        _coinsPrizeView?.ShowCoinsReward(coins);
        _soundManager?.PlayMoneySoundShort();
        // Clears any icon left by an earlier Show that no Hide followed; a repeat opening lights
        // none itself.
        foreach (var icon in _rewardIcons) icon.SetActive(false);
        if (haveItemReward && chestIndex < _rewardIcons.Count) _rewardIcons[chestIndex].SetActive(true);
        // An index past the list's end keeps the previous picture: with two sprites, chest 2
        // changes nothing.
        if (_chestImage is not null && chestIndex < _chestSprites.Count) _chestImage.Sprite = _chestSprites[chestIndex];
    }

    public void Hide()
    {
        foreach (var icon in _rewardIcons) icon.SetActive(false);
        _window?.Hide();
    }
}
