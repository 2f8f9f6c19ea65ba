using System.Diagnostics;

namespace Tilestack.Engine.MonoGame.Hosting;

/// <summary>
/// How long the program took to come up, in milliseconds since the process started (as the system
/// counts it, to 10 ms): to <c>Main</c> (where this is made), to the window being shown, and to the first
/// complete frame on screen; then the first frame of each scene as it comes, with the longest frame
/// (update and draw, in milliseconds) since the window was shown until that scene's first frame.
/// </summary>
public sealed class StartupTimes
{
    private readonly Stopwatch _sinceMain = Stopwatch.StartNew();

    public StartupTimes()
    {
        using var process = Process.GetCurrentProcess();
        Main = Math.Max(0, (DateTime.Now - process.StartTime).TotalMilliseconds);
    }

    /// <summary>Scenes timed, at most: the way from boot to the first playable screen.</summary>
    public const int ScenesTimed = 6;

    private readonly List<(string Scene, double FirstFrame, double LongestFrame)> _scenes = new();
    private double _longestFrame;

    public double Main { get; }

    /// <summary>The first frame of each scene, in the order they came, with the longest frame before it.</summary>
    public IReadOnlyList<(string Scene, double FirstFrame, double LongestFrame)> Scenes => _scenes;
    public double? WindowShown { get; private set; }
    public double? FirstFrame { get; private set; }

    /// <summary>Notes the first showing of the window; later calls change nothing.</summary>
    public void MarkWindowShown() => WindowShown ??= Now;

    /// <summary>Notes the first complete frame presented; later calls change nothing.</summary>
    public void MarkFirstFrame() => FirstFrame ??= Now;

    /// <summary>Notes the cost of one frame once the window shows.</summary>
    public void NoteFrame(double milliseconds)
    {
        if (WindowShown is not null && _scenes.Count < ScenesTimed) _longestFrame = Math.Max(_longestFrame, milliseconds);
    }

    /// <summary>Notes the first complete frame of <paramref name="scene"/>; a scene already timed is not timed again.</summary>
    public void MarkSceneFirstFrame(string scene)
    {
        MarkFirstFrame();
        if (_scenes.Count < ScenesTimed && _scenes.All(s => s.Scene != scene)) _scenes.Add((scene, Now, _longestFrame));
    }

    private double Now => Main + _sinceMain.Elapsed.TotalMilliseconds;

    public string Summary()
    {
        var summary = FormattableString.Invariant(
            $"start-up ms since process start: main {Main:0}, window shown {Show(WindowShown)}, first frame {Show(FirstFrame)}");
        if (_scenes.Count == 0) return summary;
        return summary + Environment.NewLine + "first frame of each scene, ms since process start (longest frame before it, ms): "
            + string.Join(", ", _scenes.Select(s => FormattableString.Invariant($"{s.Scene} {s.FirstFrame:0} ({s.LongestFrame:0.0})")));
    }

    private static string Show(double? ms) => ms is { } value ? FormattableString.Invariant($"{value:0}") : "never";
}
