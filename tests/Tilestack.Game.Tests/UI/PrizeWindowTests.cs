/*
 * Checks how a coin prize is written, how its loading image gives way to the amount, and how the
 * prize window opens and closes. View builds the prize view by hand, under the canvas unless
 * another parent is given. The tests read results back without stepping the host, so the effects
 * must be immediate.
 */
using Game.Tests;
using Tilestack.Engine;
using Tilestack.Engine.Hosting;
using Tilestack.Engine.UI;

namespace UI.Tests;

[Collection(GameCollection.Name)]
public sealed class PrizeWindowTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Field initialisers run in order, so the host exists before the canvas is created.
    /// </summary>
    private readonly RectTransform _canvas = UiKit.Canvas("Canvas");

    public void Dispose() => _host.Dispose();

    private CoinsPrizeView View(bool withLoadingImage, Transform? parent = null)
    {
        var rect = UiKit.Element("Prize", parent ?? _canvas, 0, 0, 300, 80);
        var view = rect.GameObject.AddComponent<CoinsPrizeView>();
        view.coinsPrizeText = rect.AddLabel("", 40);
        // Otherwise the field stays unset, so the amount tests also show that ShowCoinsReward
        // works without a loading image.
        if (withLoadingImage) view.loadingAnimationImage = UiKit.Element("Loading", rect, 0, 0, 40, 40).GameObject;
        return view;
    }

    [Theory]
    [InlineData(0, "+0")]
    [InlineData(7, "+7")]
    [InlineData(1500, "+1500")]
    [InlineData(1234567, "+1234567")]
    public void An_amount_is_written_with_a_plus_and_plain_digits_without_separators(int amount, string expected)
    {
        var view = View(withLoadingImage: false);
        view.ShowCoinsReward(amount);
        Assert.Equal(expected, view.coinsPrizeText!.Text);
    }

    [Fact]
    public void The_loading_image_shows_while_the_amount_waits_and_goes_when_the_amount_is_written()
    {
        var view = View(withLoadingImage: true);
        // Hiding it first ensures that the check below passes only if the show call turns the
        // image on.
        view.HideLoadingImageAnimation();
        view.ShowLoadingImageAnimation();
        Assert.True(view.loadingAnimationImage!.ActiveSelf);

        view.ShowCoinsReward(25);

        Assert.False(view.loadingAnimationImage.ActiveSelf);
        Assert.Equal("+25", view.coinsPrizeText!.Text);
    }

    [Fact]
    public void The_prize_window_opens_with_the_latest_amount_and_closes()
    {
        var rect = UiKit.Element("PrizeWindow", _canvas, 0, 0, 600, 400);
        var prize = rect.GameObject.AddComponent<PrizeWindow>();
        prize._window = rect.GameObject.AddComponent<Window>();
        prize._coinsPrizeView = View(withLoadingImage: false, rect);
        prize.Hide();
        Assert.False(prize._window.IsShown);

        prize.Show(50);
        // A second call while the window is open replaces the amount: +120 is expected, not a sum
        // of 170.
        prize.Show(120);

        Assert.True(prize._window.IsShown);
        Assert.Equal("+120", prize._coinsPrizeView.coinsPrizeText!.Text);
        prize.Hide();
        Assert.False(prize._window.IsShown);
    }
}
