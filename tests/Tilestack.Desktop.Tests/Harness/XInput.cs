namespace Tilestack.Desktop.Tests.Harness;

/// <summary>Mouse and keyboard events sent through the X server with xdotool, as a player's would arrive.</summary>
public sealed class XInput(XvfbDisplay display)
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(15);

    /// <summary>
    /// The X id of the game's window: the one <paramref name="program"/> shows once it has printed "ready",
    /// not a window the program made on its way there or one a program before it left.
    /// </summary>
    public string FindWindow(RunningProgram program, string title = "Tilestack")
    {
        Assert.True(program.WaitForOutput("ready"), program.Output);
        return Run("search", "--sync", "--pid", program.Id.ToString(System.Globalization.CultureInfo.InvariantCulture), "--name", $"^{title}$")
            .Split('\n')[0].Trim();
    }

    /// <summary>A quick click (press and release at once) at window pixels.</summary>
    public void Click(string window, int x, int y)
    {
        Run("mousemove", "--window", window, x.ToString(), y.ToString());
        Run("click", "1");
    }

    public void Type(string window, string text) => Run("type", "--window", window, "--delay", "30", text);

    public void Key(string window, string key) => Run("key", "--window", window, key);

    /// <summary>Unmaps the window, as a window manager does when it minimises one (the test display has none).</summary>
    public void Hide(string window) => Run("windowunmap", "--sync", window);

    public void Show(string window) => Run("windowmap", "--sync", window);

    public void Focus(string window) => Run("windowfocus", "--sync", window);

    /// <summary>Gives the keyboard focus to the root window, away from every other.</summary>
    public void FocusElsewhere() => Focus(Run("search", "--maxdepth", "0", "").Trim());

    private string Run(params string[] args)
    {
        ChildProcess process;
        try { process = new ChildProcess("xdotool", args, new Dictionary<string, string?> { ["DISPLAY"] = display.Name }, limit: Limit); }
        catch (System.ComponentModel.Win32Exception e)
        {
            throw new InvalidOperationException("xdotool is needed to send real mouse and keyboard events: install the xdotool package.", e);
        }
        using (process)
        {
            process.WaitForEnd();
            if (process.ExitCode != 0) throw new InvalidOperationException($"xdotool {string.Join(' ', args)} failed: {process.Errors}");
            return process.Output;
        }
    }
}
