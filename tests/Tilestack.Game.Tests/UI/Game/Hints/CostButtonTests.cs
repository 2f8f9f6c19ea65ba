/*
 * Checks when a priced button takes coins and how it looks above and below its price. Every test
 * gets its own headless host, an empty settings store and a recording audio backend, and then
 * builds a CostButtonRig on them. The price is a default that the remote configuration may
 * multiply.
 */
using Game.Tests;
using Tilestack.Engine;
using Tilestack.Engine.Hosting;
using Tilestack.Engine.Input;
using Tilestack.Engine.RemoteConfiguration;
using Tilestack.Engine.Storage;
using Tilestack.TestSupport;

namespace UI.Game.Tests;

[Collection(GameCollection.Name)]
public sealed class CostButtonTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly RecordingAudioBackend _sound = new();

    /// <summary>
    /// xUnit creates the class anew for each test, so balances and sounds do not carry over from
    /// one to the next.
    /// </summary>
    public CostButtonTests()
    {
        Settings.UseStore(new MemorySettingsStore());
        Tilestack.Engine.Audio.Audio.Backend = _sound;
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Calls the handler directly and so passes by RaycastTarget. A grey button still receives the
    /// tap and has to refuse it by the balance.
    /// </summary>
    private static void Click(CostButton button) => button.OnPointerClick(new PointerEventData());

    /// <summary>
    /// Covers one coin short, the exact price, more than the price, and a price of zero, which
    /// counts as affordable even with no coins and still plays the sound and shows "-0".
    /// </summary>
    [Theory]
    [InlineData(9, 10, false, 9)]
    [InlineData(10, 10, true, 0)]
    [InlineData(25, 10, true, 15)]
    [InlineData(0, 0, true, 0)]
    public void A_tap_spends_only_at_or_above_the_price_and_the_button_is_grey_below_it(int balance, int price, bool enough, int left)
    {
        var rig = new CostButtonRig(balance, price);
        Assert.Equal(price.ToString(), rig.Button.costText!.Text);
        Assert.Equal(enough, rig.Picture.RaycastTarget);
        Assert.Equal(enough ? Color.White : CostButton.DisabledColor, rig.Picture.Color);

        Click(rig.Button);

        Assert.Equal(left, rig.Coins.CoinsCount);
        Assert.Equal(enough ? [CostButtonRig.CoinClip] : [], _sound.Played);
        Assert.Equal(enough ? ["-" + price] : [], rig.SpentCoins());
    }

    [Fact]
    public void The_button_greys_out_when_the_balance_falls_below_the_price_and_comes_back_at_once_when_coins_arrive()
    {
        var rig = new CostButtonRig(15, 10);

        Click(rig.Button);
        Assert.False(rig.Picture.RaycastTarget);
        Assert.Equal(CostButton.DisabledColor, rig.Picture.Color);

        // 15 − 10 leaves 5, which greys the button; 5 more makes exactly 10, and that is enough
        // again.
        rig.Coins.AddCoins(5);
        Assert.True(rig.Picture.RaycastTarget);
        Assert.Equal(Color.White, rig.Picture.Color);
    }

    [Fact]
    public void Without_auto_spend_a_tap_takes_nothing_and_the_owner_spends_once()
    {
        var rig = new CostButtonRig(30, 10, autoSpend: false);

        Click(rig.Button);
        Assert.Equal(30, rig.Coins.CoinsCount);

        // The tap took nothing, so this single call accounts for the whole drop from 30 to 20.
        Assert.True(rig.Button.SpendWithAnimation());
        Assert.Equal(20, rig.Coins.CoinsCount);
    }

    [Fact]
    public async Task The_price_is_the_default_times_the_remote_multiplier_and_is_what_a_tap_takes()
    {
        using var folder = new TempFolder();
        folder.Write(LocalRemoteConfigService.FileName, """{"price_multiplier": 3}""");
        var remote = LocalRemoteConfigService.InFolder(folder.Path);
        await remote.FetchAsync();
        await remote.ActivateAsync();
        // The values must be fetched, activated and installed before the rig is built, since the
        // price text is checked straight after construction. 10 × 3 gives 30, and a tap leaves 5
        // of 35.
        RemoteConfig.UseService(remote);

        var rig = new CostButtonRig(35, 10);
        Assert.Equal("30", rig.Button.costText!.Text);

        Click(rig.Button);
        Assert.Equal(5, rig.Coins.CoinsCount);
        Assert.Equal(["-30"], rig.SpentCoins());
    }
}
