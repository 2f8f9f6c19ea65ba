/*
 * Feeds WindowNotices a focus and minimised state per frame and compares the Application events
 * that result with an expected list. The constructor subscribes to both events and writes them
 * into one list, so the order between focus and pause notices is checked as well. Each row runs on
 * a fresh instance of the class, hence with an empty list.
 */
using Tilestack.Engine.Hosting;
using Tilestack.Engine.Platform;

namespace Tilestack.Engine.Tests.Hosting;

[Collection(EngineCollection.Name)]
public sealed class WindowNoticesTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _notices = new();

    public WindowNoticesTests()
    {
        Application.FocusChanged += f => _notices.Add($"focus {f}");
        Application.Paused += p => _notices.Add($"pause {p}");
    }

    public void Dispose() => _host.Dispose();

    public static TheoryData<string, (bool Focused, bool Minimised)[], string[]> Runs => new()
    {
        { "nothing changes", [(true, false), (true, false)], [] },
        {
            "minimised and restored: focus goes first and comes back last",
            [(true, false), (false, true), (false, true), (true, false)],
            ["focus False", "pause True", "pause False", "focus True"]
        },
        { "another window takes the focus and gives it back", [(false, false), (true, false)], ["focus False", "focus True"] },
        { "restored without the focus", [(true, false), (false, true), (false, false)], ["focus False", "pause True", "pause False"] },
        { "the window opens hidden for a moment", [(true, true), (true, true), (true, false), (true, false)], [] },
        { "hidden after being shown once", [(true, true), (true, false), (true, true)], ["pause True"] },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void Each_change_of_the_window_sends_its_notice_once(string run, (bool Focused, bool Minimised)[] frames, string[] expected)
    {
        var notices = new WindowNotices();

        foreach (var (focused, minimised) in frames) notices.Observe(focused, minimised);

        // Compared by hand so that a failure names the run and shows the notices received.
        Assert.True(expected.SequenceEqual(_notices), $"{run}: {string.Join(", ", _notices)}");
        Assert.Equal(frames[^1].Focused, Application.IsFocused);
        // The expected pause state comes from the last pause notice; with none sent, LastOrDefault
        // gives null and the application must not be paused.
        Assert.Equal(_notices.LastOrDefault(n => n.StartsWith("pause")) == "pause True", Application.IsPaused);
    }
}
