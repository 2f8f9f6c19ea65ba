/*
 * Checks when the consent window opens and what an answer leaves behind. The country lookup is
 * replaced by Answer, so a test chooses the country, or none, and _lookups tells how often it was
 * asked. Some tests call Show directly with the menu made in the constructor. The others build a
 * second menu, give it the window and step a frame, so that the menu itself decides.
 */
using Game.Tests;
using Location.Infrastructure;
using Location.Module;
using Tilestack.Engine;
using UI.Menu;
using Utils;

namespace UI.Tests;

[Collection(GameCollection.Name)]
public sealed class GdprWindowTests : IDisposable
{
    /// <summary>
    /// The longest a test lets Show take to finish.
    /// </summary>
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(5);

    private readonly GameTestWorld _world = new();
    private readonly MenuUIManager _menu;
    private readonly GdprWindow _window;
    private int _lookups;

    public GdprWindowTests()
    {
        _menu = new GameObject("Menu").AddComponent<MenuUIManager>();
        _window = new GameObject("Consent").AddComponent<GdprWindow>();
        // The window starts hidden, so finding it active later means it was opened. The step then
        // gives the first menu its first frame before any test begins.
        _window.GameObject.SetActive(false);
        _world.Host.Step();
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Must be called before Show. A null code makes the lookup answer with no country at all, not
    /// with an unknown one.
    /// </summary>
    private void Answer(string? alpha2) => _window.lookup = () =>
    {
        _lookups++;
        return new Lookup(alpha2 is null ? null : new StoredCountry(alpha2, ConsentArea.Includes(alpha2), "2026-03-10").ToAnswer());
    };

    [Theory]
    [InlineData("DE", true)]
    [InlineData("GB", true)]
    [InlineData(null, true)] // no answer: asked, the safe side
    [InlineData("US", false)]
    public void The_window_shows_where_the_country_asks_for_it_or_is_unknown(string? alpha2, bool shows)
    {
        Answer(alpha2);

        var showing = _world.Await(_window.Show(_menu), Limit);

        // The returned value and the real visibility must agree, as the caller sees only the
        // first.
        Assert.Equal((shows, shows), (showing, _window.GameObject.ActiveSelf));
        Assert.Equal(shows ? MenuWindowState.ConsentWindow : MenuWindowState.MainMenu, _menu.CurrentMenuWindowState);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Either_answer_is_kept_closes_the_window_for_good_and_returns_to_the_main_menu(bool accept, int consent)
    {
        Answer("FR");
        _world.Await(_window.Show(_menu), Limit);

        if (accept) _window.AcceptGdpr(); else _window.DenyAction();

        // Consent is 1 or 0 by the answer, but the shown mark is 1 for both: a refusal also counts
        // as answered.
        Assert.Equal((consent, 1), (Settings.GetInt(GlobalConstants.ConsentKey), Settings.GetInt(GlobalConstants.WasShowedPrefsKey)));
        Assert.False(_window.GameObject.ActiveSelf);
        Assert.Equal(MenuWindowState.MainMenu, _menu.CurrentMenuWindowState);
        // A fresh component has only the stored settings to go by, so this proves that the answer
        // outlives the window that took it.
        Assert.True(new GameObject("Later").AddComponent<GdprWindow>().WasShowed);
    }

    [Fact]
    public void The_menu_asks_nothing_once_the_window_was_answered()
    {
        Settings.SetInt(GlobalConstants.WasShowedPrefsKey, 1);
        Answer("DE");
        // The constructor's menu has already had its first frame, so a new one is needed that gets
        // the window before its own.
        var menu = new GameObject("Menu2").AddComponent<MenuUIManager>();
        menu._gdprWindow = _window;

        _world.Host.Step();

        // No lookup is made either: the stored mark is checked before the country is asked for.
        Assert.Equal((0, false, MenuWindowState.MainMenu), (_lookups, _window.GameObject.ActiveSelf, menu.CurrentMenuWindowState));
    }

    [Fact]
    public void The_menu_opens_the_window_on_its_start_window_and_the_back_key_leaves_it_up()
    {
        Answer("DE");
        var menu = new GameObject("Menu2").AddComponent<MenuUIManager>();
        menu._gdprWindow = _window;
        // Gives the back key a quit window it could open, so that its staying hidden means
        // something.
        menu.quitWindow = new GameObject("Quit");
        menu.quitWindow.SetActive(false);

        _world.Host.Step();
        menu.OnBackKey();

        Assert.Equal((1, true, false), (_lookups, _window.GameObject.ActiveSelf, menu.quitWindow.ActiveSelf));
        Assert.Equal(MenuWindowState.ConsentWindow, menu.CurrentMenuWindowState);
    }

    private sealed class Lookup(IIpLocationData? answer) : IIpLocation
    {
        public Task<IIpLocationData?> Get() => Task.FromResult(answer);
    }
}
