using LevelSystem;
using Tilestack.Desktop.Tests.Harness;
using Utils;

namespace Tilestack.Desktop.Tests.Play.BackKey;

/// <summary>
/// The rating prompt over the win window of the fifth first-time win: its shade keeps the win window's buttons
/// from the player's taps until the prompt is closed, and then they work again.
/// </summary>
public sealed class RatingBackKeyTests(XvfbDisplay display) : BackKeyTests(display)
{
    private static readonly Row[] Rows =
    [
        new("rating prompt over the win window",
            [.. SolverClicks.For(SolverClicks.Cells(LevelType.Easy, 4)), "wait 1500ms", Shown("RateWindow"),
             "click-text Menu", "click-text Play again", "wait 1s", Shown("RateWindow"), "expect-scene GameScene"],
            Gone("RateWindow"), Shown("WinGameWindow"), Gone("LeaveLevelWindow")),
        new("the menu the win window's button leads to", ["click-text Menu", "wait 1500ms", "expect-scene MenuScene"], Shown("QuitWindow")),
    ];

    [Fact]
    public void The_prompt_holds_the_taps_and_the_back_key_until_it_is_closed()
    {
        var player = Player();
        player[GlobalConstants.LevelReachedPrefsKey] = 4;
        Run(player, Rows, args: ["--level", "Easy:4"]);
    }
}
