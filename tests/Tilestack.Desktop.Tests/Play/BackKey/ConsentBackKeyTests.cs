using Tilestack.Desktop.Tests.Harness;

namespace Tilestack.Desktop.Tests.Play.BackKey;

/// <summary>The consent question asks for an answer: the back key leaves it, and asks nothing else.</summary>
public sealed class ConsentBackKeyTests(XvfbDisplay display) : BackKeyTests(display)
{
    private static readonly Row[] Rows =
    [
        new("consent question", [Shown("GdprWindow"), "wait 800ms"], Shown("GdprWindow"), Gone("QuitWindow"), "click-text Accept", Gone("GdprWindow")),
        new("start window after the consent", [], Shown("QuitWindow")),
    ];

    [Fact]
    public void Escape_answers_the_window_in_front() => Run(Player(without: "GDPRWindowWasShowedPrefsKey"), Rows);
}
