using System.Diagnostics;
using System.Numerics;
using Tilestack.Engine.Input;
using Tilestack.Engine.Platform;
using Tilestack.Engine.Scenes;
using Tilestack.Engine.Timing;
using Tilestack.Engine.UI;

namespace Tilestack.Engine.Scripting;

/// <summary>
/// Plays a script into the engine through the input feed, one step before each frame. A click is the
/// pointer down on one frame and up on the next; a key is down on one frame and up on the next; a drag
/// moves the held pointer over its frames. A wait counts frame time, so on fixed steps it is a number of
/// frames however fast they run. Finding an object and the expectations wait for up to
/// <see cref="Patience"/> seconds of real time for what they look for (a scene load, a window opening,
/// a server's answer), then fail with the line and the reason.
/// </summary>
public sealed class ScriptRunner
{
    public const float DefaultPatience = 5f;

    private readonly IReadOnlyList<ScriptCommand> _commands;
    private readonly IScriptHost _host;
    private readonly Func<double> _realSeconds;
    private int _index;
    private int _step;
    private double _startedAt;
    private double _realStartedAt;
    private Vector2? _found;
    private int _clickStep;

    /// <param name="realSeconds">The real clock the patience is measured on; null for the machine's own.</param>
    public ScriptRunner(IReadOnlyList<ScriptCommand> commands, IScriptHost host, Func<double>? realSeconds = null, float patience = DefaultPatience)
    {
        _commands = commands;
        _host = host;
        if (realSeconds is null)
        {
            var clock = Stopwatch.StartNew();
            realSeconds = () => clock.Elapsed.TotalSeconds;
        }
        _realSeconds = realSeconds;
        Patience = patience;
    }

    public float Patience { get; }

    /// <summary>The script ended: it ran out of lines, reached <c>quit</c> or failed.</summary>
    public bool IsFinished { get; private set; }

    /// <summary>Why the script failed, starting with its line ("line 4: ..."); null while it holds.</summary>
    public string? Failure { get; private set; }

    public ScriptCommand? Current => _index < _commands.Count ? _commands[_index] : null;

    /// <summary>Feeds this frame's input; call once before each frame of the world.</summary>
    public void BeforeFrame()
    {
        while (!IsFinished)
        {
            if (_index >= _commands.Count)
            {
                IsFinished = true;
                return;
            }
            var command = _commands[_index];
            if (_step == 0)
            {
                _startedAt = Time.UnscaledTime;
                _realStartedAt = _realSeconds();
            }
            bool done;
            try { done = Run(command); }
            catch (Exception e) { done = Fail(command, e.Message); }
            if (!done)
            {
                _step++;
                return; // the rest of this command happens in later frames
            }
            _index++;
            _step = 0;
        }
    }

    /// <summary>Runs the current step of <paramref name="command"/>; true when it is over and the next may start now.</summary>
    private bool Run(ScriptCommand command)
    {
        switch (command.Verb)
        {
            case ScriptVerb.WaitMilliseconds:
                return Waited() * 1000.0 >= command.Amount - 1e-6;
            case ScriptVerb.WaitFrames:
                return _step >= command.Amount;
            case ScriptVerb.Click:
                return Click(command.From, _step);
            case ScriptVerb.ClickName:
            case ScriptVerb.ClickText:
                return ClickFound(command);
            case ScriptVerb.Drag:
                return Drag(command);
            case ScriptVerb.Move:
                if (_step == 0) InputFeed.SetPointerReference(command.From, false);
                return _step >= 1;
            case ScriptVerb.Key:
                if (_step == 0) InputFeed.KeyDown(command.Key);
                else if (_step == 1) InputFeed.KeyUp(command.Key);
                return _step >= 2;
            case ScriptVerb.Type:
                if (_step == 0) InputFeed.Type(command.Text);
                return _step >= 1;
            case ScriptVerb.ExpectScene:
                var active = SceneManager.ActiveScene?.Name;
                return active == command.Text || Expire(command, active is null ? "no scene is active" : $"the active scene is '{active}'");
            case ScriptVerb.ExpectName:
            case ScriptVerb.ExpectText:
                return Find(command) is not null || Expire(command, NotFound(command));
            case ScriptVerb.ExpectGone:
                return ObjectLocator.FindByName(command.Text) is null || Expire(command, $"an object named '{command.Text}' is still shown");
            case ScriptVerb.ExpectSetting:
                return StateChecks.Setting(command.Name, command.Text) is not { } setting || Expire(command, setting);
            case ScriptVerb.ExpectLabel:
                return StateChecks.Label(command.Name, command.Text) is not { } label || Expire(command, label);
            case ScriptVerb.Screenshot:
                _host.SaveScreenshot(command.Text);
                return true;
            case ScriptVerb.Layout:
                File.WriteAllText(command.Text, ScreenLayout.ToJson());
                return true;
            case ScriptVerb.StatsStart:
                _host.RestartFrameStats();
                return true;
            case ScriptVerb.Quit:
                // The script ends the game as the game itself would, so quit handlers see it too.
                Application.Quit();
                IsFinished = true;
                return true;
            default:
                return Fail(command, $"cannot run {command.Verb}");
        }
    }

    /// <summary>Pointer down at <paramref name="point"/> on step 0, up on step 1; over from step 2.</summary>
    private static bool Click(Vector2 point, int step)
    {
        if (step == 0) InputFeed.SetPointerReference(point, true);
        else if (step == 1) InputFeed.SetPointerReference(point, false);
        return step >= 2;
    }

    /// <summary>Waits for the object to be shown, then clicks the centre of where it was found.</summary>
    private bool ClickFound(ScriptCommand command)
    {
        if (_found is null)
        {
            if (Find(command) is not { } area) return Expire(command, NotFound(command));
            _found = area.Center;
            _clickStep = 0;
        }
        if (!Click(_found.Value, _clickStep++)) return false;
        _found = null;
        return true;
    }

    private bool Drag(ScriptCommand command)
    {
        var frames = command.Amount;
        if (_step == 0) InputFeed.SetPointerReference(command.From, true);
        else if (_step <= frames) InputFeed.SetPointerReference(Vector2.Lerp(command.From, command.To, (float)_step / frames), true);
        else if (_step == frames + 1) InputFeed.SetPointerReference(command.To, false);
        return _step > frames + 1;
    }

    private static Rect? Find(ScriptCommand command) =>
        command.Verb is ScriptVerb.ClickName or ScriptVerb.ExpectName
            ? ObjectLocator.FindByName(command.Text)?.ReferenceRect
            : ObjectLocator.FindByText(command.Text)?.ReferenceRect;

    private static string NotFound(ScriptCommand command) =>
        command.Verb is ScriptVerb.ClickName or ScriptVerb.ExpectName
            ? $"no object named '{command.Text}' is shown"
            : $"no object showing the text '{command.Text}' is shown";

    private double Waited() => Time.UnscaledTime - _startedAt;

    /// <summary>Keeps waiting while patience lasts, then fails with <paramref name="reason"/>.</summary>
    private bool Expire(ScriptCommand command, string reason) =>
        _realSeconds() - _realStartedAt >= Patience ? Fail(command, $"{reason} after {Patience:0.#} s") : false;

    private bool Fail(ScriptCommand command, string reason)
    {
        Failure = $"line {command.Line}: {command.Source}: {reason}";
        IsFinished = true;
        return true;
    }
}
