using Advertising;
using GameTime;
using Storage;
using Tilestack.Engine;
using Tilestack.Engine.Logging;
using Tilestack.Engine.Services;
using Tilestack.Engine.Tasks;
using Utils;

namespace UI.ChestSystem;

/// <summary>
/// The row of daily chests: sets their states by the day rule once remote values are known and opens
/// the active one. An opening works out its prize first, then records the opening, pays the coins and
/// gives the item in one save of the settings, so a game killed at any point has done all or none of it.
/// </summary>
public sealed class ChestsController : Component
{
    public const string OpenedEvent = "chest_opened";

    public List<Chest> _chests = new();
    public List<int> _coinsRewards = new();
    /// <summary>Per chest, the shop item its first opening gives.</summary>
    public List<string> _itemsRewards = new();
    public ChestPrizeWindow? _prizeWindow;

    private IChestTimer? _chestTimer;
    private IGameDaysInformer? _gameDaysInformer;
    private ICoinsProvider? _coinsProvider;
    /// <summary>Null until the bought-item store is bound; the coins are still paid without it.</summary>
    private IChestItemStore? _store;
    private int _chestsOpenedInRow;
    private bool chestsIsReady;

    public bool ChestsIsReady => chestsIsReady;
    public int ChestsOpenedInRow => _chestsOpenedInRow;
    public bool HaveActiveChess => _chestTimer?.DaysAfterPrevOpen > 0;

    public void Construct(IChestTimer chestTimer, IGameDaysInformer gameDaysInformer, ICoinsProvider coinsProvider, IChestItemStore? store = null)
    {
        _chestTimer = chestTimer;
        _gameDaysInformer = gameDaysInformer;
        _coinsProvider = coinsProvider;
        _store = store;
    }

    protected override void Start() => StartAsync().Forget();

    private async Task StartAsync()
    {
        foreach (var chest in _chests)
        {
            chest.OnClick += TryOpenChest;
            chest.ShowLoadindRewardAnimation();
        }
        await EngineTask.WaitUntil(static () => RemoteConfigManager.Instance is { } manager && (manager.FetchIsComplete || manager.ValuesIsNotLoaded));
        InitializeChests();
    }

    public void InitializeChests()
    {
        if (_chestTimer is null) return;
        var stored = Settings.GetInt(GlobalConstants.ChestOpenedRowPrefsKey);
        _chestsOpenedInRow = ChestRow.AtStart(stored, _chestTimer.DaysAfterPrevOpen);
        if (_chestsOpenedInRow != stored) SaveChestOpenRowValueLocal();
        UpdateRow();
        chestsIsReady = true;
    }

    /// <summary>The base reward times the remote multiplier (never below zero).</summary>
    public int GetChestCoinsRewardCount(int forIndex) =>
        (int)Math.Clamp((long)_coinsRewards[forIndex] * RemoteConfigValues.GetInt(RemoteConfigConstants.DAILY_REWARD_MULTIPLIER), 0, int.MaxValue);

    public void TryOpenChest(int index)
    {
        if (!chestsIsReady || _chestTimer is null || _coinsProvider is null) return;
        var chest = _chests[index];
        if (chest.ChestState != ChestState.Active) return;

        var coins = GetChestCoinsRewardCount(index);
        var haveItemReward = chest.OpenedCount == 0;

        using (Settings.Batch())
        {
            chest.CountOpening();
            _chestsOpenedInRow++;
            SaveChestOpenRowValueLocal();
            _chestTimer.OpenChest();
            _coinsProvider.AddCoins(coins);
            if (haveItemReward) GrantItem(index);
        }

        UpdateRow();
        var day = _gameDaysInformer?.DaysAfterFirstLaunch ?? 0;
        Log.Info("Days after first launch: " + day);
        Analytics.LogEvent(OpenedEvent, new("chest_index", index), new("opening_count", chest.OpenedCount), new("opening_day", day));
        _prizeWindow?.Show(index, coins, haveItemReward);
    }

    public void SaveChestOpenRowValueLocal() => Settings.SetInt(GlobalConstants.ChestOpenedRowPrefsKey, _chestsOpenedInRow);

    private void GrantItem(int index)
    {
        if (_store is null || index >= _itemsRewards.Count) return;
        var item = _itemsRewards[index];
        if (!_store.IsItemBought(item)) _store.BuyItem(item);
    }

    private void UpdateRow()
    {
        var days = _chestTimer!.DaysAfterPrevOpen;
        for (var i = 0; i < _chests.Count; i++)
        {
            _chests[i].ChangeState(ChestRow.StateOf(i, _chestsOpenedInRow, days));
            _chests[i].SetCoinsRewardCount(GetChestCoinsRewardCount(i));
        }
    }
}
