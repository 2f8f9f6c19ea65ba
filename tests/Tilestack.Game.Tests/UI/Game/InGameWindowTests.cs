/*
 * Presses the real buttons of the in-game window by name and checks that they reach the hint, the
 * re-deal and the level screen's handlers. LevelScreenRig supplies the opened level; coins are set
 * through the shared provider, and results are read from the board, the balance, the labels in the
 * scene and the screen's state.
 */
using Game.Tests;
using Scenes.Views;
using Storage;
using Tilestack.Engine.Scenes;
using Tilestack.Engine.UI;

namespace UI.Game.Tests;

[Collection(GameCollection.Name)]
public sealed class InGameWindowTests
{
    /// <summary>
    /// Inactive buttons are included, since a window may still be closed. Single throws when a name
    /// is missing or used twice, so button names must stay unique in the scene.
    /// </summary>
    private static Button Named(string name) =>
        SceneManager.FindObjectsOfType<Button>(includeInactive: true).Single(button => button.GameObject.Name == name);

    private static string[] Hinted(LevelScreenRig rig) =>
        rig.Board.Field.GetAllTiles().Where(t => t.IsHint).Select(BoardFixture.Name).ToArray();

    /// <summary>
    /// In the first row 50 − 20 = 30 although the button is pressed twice, because the pair from
    /// the first press is still marked. In the second the balance is one coin below the price, and
    /// nothing changes.
    /// </summary>
    [Theory]
    [InlineData(50, 30, new[] { "(0,0,0)", "(4,0,0)" }, new[] { "-20" })]
    [InlineData(InGameWindowView.HintPrice - 1, InGameWindowView.HintPrice - 1, new string[0], new string[0])]
    public void The_hint_button_charges_its_price_once_and_shows_the_first_free_pair_and_the_spent_coins_only_when_paid(
        int coins, int left, string[] hinted, string[] spent)
    {
        using var rig = new LevelScreenRig();
        CoinsLocalProvider.Instance.AddCoins(coins - CoinsLocalProvider.Instance.CoinsCount);

        Named("HintButton").Click();
        Named("HintButton").Click();

        Assert.Equal(left, CoinsLocalProvider.Instance.CoinsCount);
        Assert.Equal(hinted, Hinted(rig));
        // The hopping coins carry their text in labels named "Amount", while the price on the
        // button is named "Cost", so the two do not mix.
        Assert.Equal(spent, SceneManager.FindObjectsOfType<Label>().Where(label => label.GameObject.Name == "Amount").Select(label => label.Text));
        Assert.Equal(InGameWindowView.HintPrice.ToString(System.Globalization.CultureInfo.InvariantCulture),
            Named("HintButton").GameObject.GetComponentsInChildren<Label>().Single(label => label.GameObject.Name == "Cost").Text);
    }

    [Fact]
    public void The_re_deal_button_re_deals_the_board_and_a_hint_after_it_is_charged_again()
    {
        using var rig = new LevelScreenRig();
        CoinsLocalProvider.Instance.AddCoins(100 - CoinsLocalProvider.Instance.CoinsCount);
        Named("HintButton").Click();

        Named("ReshuffleButton").Click();
        // Gives the re-deal time to play out before the next hint is asked for.
        rig.Board.Host.RunFor(3);
        Named("HintButton").Click();

        Assert.Contains("Sfx_Reshuffle", rig.Board.Sound.Played);
        // Two hints were paid for and the re-deal cost nothing.
        Assert.Equal(100 - 2 * InGameWindowView.HintPrice, CoinsLocalProvider.Instance.CoinsCount);
    }

    /// <summary>
    /// The first column opens the window that holds the button. A name such as "Leave/Return" is
    /// compared as one whole object name, not as a path.
    /// </summary>
    [Theory]
    [InlineData(new string[0], "SettingsButton", GameWindowState.Settings)]
    [InlineData(new string[0], "LeaveButton", GameWindowState.BackToMainMenuConfirm)]
    [InlineData(new[] { "back" }, "Leave/Return", GameWindowState.InGame)]
    [InlineData(new[] { "settings" }, "Menu/Language", GameWindowState.LanguageWindow)]
    public void The_windows_buttons_call_the_level_screens_handlers(string[] before, string button, GameWindowState state)
    {
        using var rig = new LevelScreenRig();
        foreach (var action in before) rig.Do(action);

        Named(button).Click();

        Assert.Equal(state, rig.Screen.CurrentGameWindowState);
    }
}
