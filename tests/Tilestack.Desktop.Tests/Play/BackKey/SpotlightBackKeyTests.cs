using Tilestack.Desktop.Tests.Harness;

namespace Tilestack.Desktop.Tests.Play.BackKey;

/// <summary>The shop tutorial's spotlight: the quit question opens in front of it, and its buttons answer.</summary>
public sealed class SpotlightBackKeyTests(XvfbDisplay display) : BackKeyTests(display)
{
    private static readonly Row[] Rows =
    [
        new("spotlight", [Shown("Highlighter")], Shown("QuitWindow"), "click-text Stay", Gone("QuitWindow"), Shown("Highlighter")),
        new("quit question over the spotlight", ["key Escape", Shown("QuitWindow")], Gone("QuitWindow"), Shown("Highlighter")),
    ];

    [Fact]
    public void Escape_answers_the_window_in_front() => Run(Player(coins: 900, without: "ShopTutorialIsComplete"), Rows);
}
