/*
 * Checks which menu buttons are open at a level, and the shop tutorial that leads a player through
 * a first purchase. ShopTutorialFixture sets up the level, coins, owned items and stored progress
 * before the menu is looked at. The tutorial moves a spotlight from the shop button to the card,
 * the confirm button and the close button, and closing the shop ends it and stores that it is
 * done. The tests let time run after each of these steps, so that the opening can arrive before it
 * is checked.
 */
using Const;
using Game.Tests;
using Tilestack.Engine;
using Tilestack.Engine.UI;
using UI.Menu;

namespace Tutor.Tests;

[Collection(GameCollection.Name)]
public sealed class ShopTutorialDirectorTests
{
    /// <summary>
    /// The levels sit on both sides of the two limits: the daily button opens at 3 and the shop at
    /// 5.
    /// </summary>
    [Theory]
    [InlineData(2, false, false)]
    [InlineData(3, true, false)]
    [InlineData(4, true, false)]
    [InlineData(5, true, true)]
    public void Each_button_shows_its_locked_form_below_its_level_and_opens_exactly_at_it(int level, bool daily, bool shop)
    {
        // Without coins the card is not affordable, so the tutorial stays out of this check.
        using var fixture = new ShopTutorialFixture(level, coins: 0);
        var menu = fixture.Menu;

        // Exactly one form of a button is active; both or neither would fail.
        Assert.Equal((daily, !daily), (menu.activeGODButton!.ActiveSelf, menu.notActiveGODButton!.ActiveSelf));
        Assert.Equal((shop, !shop), (menu.activeShopButton!.ActiveSelf, menu.notActiveShopButton!.ActiveSelf));
    }

    /// <summary>
    /// The level depends on the placement, and the mark is replaced wherever it occurs, as the
    /// second case shows. A placement without a level of its own leaves the text as it is.
    /// </summary>
    [Theory]
    [InlineData(MenuUIManager.GODButtonPlacement, "Opens at level {LEVEL}", "Opens at level 3")]
    [InlineData(MenuUIManager.ShopButtonPlacement, "{LEVEL} – level {LEVEL}", "5 – level 5")]
    [InlineData("PlayButton", "Opens at level {LEVEL}", "Opens at level {LEVEL}")]
    public void A_locked_caption_names_the_level_that_opens_its_button(string placement, string translation, string shown)
    {
        using var fixture = new ShopTutorialFixture();
        Assert.Equal(shown, fixture.Menu.ReplaceLevelText(placement, translation));
    }

    /// <summary>
    /// The values are the reason, level, coins, owned items, stored mark and whether the tutorial
    /// starts. The later rows each change one condition of the first, so a failing row points at
    /// the condition that broke. Only a stored 1 counts as done.
    /// </summary>
    public static TheoryData<string, int, int, string, int?, bool> Starts => new()
    {
        { "a new player at the shop's level with the card's price", 5, ShopTutorialFixture.Cost, "", null, true },
        { "one level below the shop's", 4, ShopTutorialFixture.Cost, "", null, false },
        { "one coin short", 5, ShopTutorialFixture.Cost - 1, "", null, false },
        { "the card bought already", 5, ShopTutorialFixture.Cost, "TutorialCard", null, false },
        { "done before", 5, ShopTutorialFixture.Cost, "", 1, false },
        { "2 stored, which is not done", 5, ShopTutorialFixture.Cost, "", 2, true },
    };

    [Theory]
    [MemberData(nameof(Starts))]
    public void The_tutorial_starts_only_at_the_shop_level_with_the_card_affordable_and_not_done_before(string because, int level, int coins,
        string owned, int? stored, bool starts)
    {
        using var fixture = new ShopTutorialFixture(level, coins, owned, stored);
        fixture.RunFor(0.7);

        // Assert.True is used here for its message, which names the failing case.
        Assert.True(starts == fixture.Director.IsInProgress, because);
        Assert.Equal(starts, fixture.Highlighter.IsShown);
        Assert.Equal(starts, fixture.OpeningIsOn(fixture.ShopButton));
        // Starting writes nothing: a missing mark stays missing and a 2 stays 2, so a tutorial
        // broken off before its end can start again.
        Assert.Equal(stored, Settings.HasKey(PP.SHOP_TUTORIAL_IS_COMPLETE) ? Settings.GetInt(PP.SHOP_TUTORIAL_IS_COMPLETE) : null);
    }

    [Fact]
    public void The_spotlight_leads_from_the_shop_button_to_the_card_the_ok_and_the_close_button_and_goes_for_good_with_the_shop()
    {
        using var fixture = new ShopTutorialFixture();
        fixture.RunFor(0.7);

        // The steps must follow this order, as each moves the opening on to the control the next
        // one uses.
        fixture.Director.ShopButtonIsPressed();
        fixture.RunFor(0.5);
        Assert.True(fixture.OpeningIsOn((RectTransform)fixture.Card.Transform));

        // The card itself leads on when clicked, while the shop and confirm buttons are reported
        // to the director by direct calls.
        fixture.Card.Click();
        fixture.RunFor(0.3);
        Assert.True(fixture.OpeningIsOn(fixture.Confirm));

        fixture.Director.ConfirmPurchaseButtonPressed();
        fixture.RunFor(0.3);
        Assert.True(fixture.OpeningIsOn(fixture.Close));

        // The back key closes the shop through the menu as its close button does.
        fixture.Menu.CloseShopWindow();
        Assert.False(fixture.Director.IsInProgress);
        Assert.False(fixture.Highlighter.IsShown);
        // This is the mark that keeps the tutorial from starting again, as the "done before" case
        // shows.
        Assert.Equal(1, Settings.GetInt(PP.SHOP_TUTORIAL_IS_COMPLETE));

        // The card no longer leads on: a later tap leaves the opening where the tutorial ended.
        fixture.Card.Click();
        fixture.RunFor(0.3);
        Assert.True(fixture.OpeningIsOn(fixture.Close));
    }

    [Fact]
    public void Without_a_tutorial_the_shop_button_and_the_shop_stay_as_they_are()
    {
        using var fixture = new ShopTutorialFixture(coins: 0);
        fixture.RunFor(0.7);
        // Remembered so that a scroll of the shop's content by the tutorial would show at the end.
        var content = fixture.Content.AnchoredPosition;

        // The same controls as in the tutorial are used while none is running; they must move
        // neither the spotlight nor the content.
        fixture.Director.ShopButtonIsPressed();
        fixture.Card.Click();
        fixture.Menu.CloseShopWindow();
        fixture.RunFor(0.7);

        Assert.False(fixture.Highlighter.IsShown);
        Assert.False(fixture.OpeningIsOn((RectTransform)fixture.Card.Transform));
        Assert.Equal(content, fixture.Content.AnchoredPosition);
        // Closing the shop marks the tutorial as done only if it was in progress, so this player
        // can still get it later.
        Assert.False(Settings.HasKey(PP.SHOP_TUTORIAL_IS_COMPLETE));
    }

    [Fact]
    public void Once_past_the_shop_button_a_new_showing_puts_the_cover_up_without_leading_back_to_it()
    {
        using var fixture = new ShopTutorialFixture(coins: 0);
        // Must be set before the showing is asked for, since it is what keeps the opening from
        // going to the shop button.
        fixture.Highlighter.SetShopButtonWasClicked();
        fixture.Highlighter.HighlightShopButton();
        fixture.RunFor(0.7);

        // The cover and the place of its opening are separate: the first comes up while the second
        // stays away from the button.
        Assert.True(fixture.Highlighter.IsShown);
        Assert.False(fixture.OpeningIsOn(fixture.ShopButton));
    }
}
