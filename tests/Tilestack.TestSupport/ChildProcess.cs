using System.Diagnostics;
using System.Text;

namespace Tilestack.TestSupport;

/// <summary>
/// A program started for a test, its output and errors gathered as they come; disposing kills it if it still
/// runs. It has a time limit of its own from its start: a program still running then is killed, and what it
/// printed last and where its threads were become the failure of whoever waits for it.
/// </summary>
public sealed class ChildProcess : IDisposable
{
    /// <summary>The limit of a program that is told none: far more than a test's program needs, far less than a hung run would take.</summary>
    public static readonly TimeSpan DefaultLimit = TimeSpan.FromSeconds(30);

    private const int TailLines = 40;

    private readonly Process _process;
    private readonly string _name;
    private readonly StringBuilder _output = new();
    private readonly StringBuilder _errors = new();
    private readonly Timer _watchdog;
    private volatile string? _timedOut;

    /// <param name="environment">Variables to set; a null value removes that variable.</param>
    /// <param name="workingDirectory">Where it runs; null for the test's own folder.</param>
    /// <param name="limit">How long it may run; null for <see cref="DefaultLimit"/>.</param>
    /// <exception cref="System.ComponentModel.Win32Exception">The program cannot be started (not installed).</exception>
    public ChildProcess(string program, IEnumerable<string> args, IDictionary<string, string?>? environment = null,
        string? workingDirectory = null, TimeSpan? limit = null)
    {
        var start = new ProcessStartInfo(program)
        {
            UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true,
            WorkingDirectory = workingDirectory ?? "",
        };
        foreach (var arg in args) start.ArgumentList.Add(arg);
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
            if (value is null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        _name = string.Join(' ', start.ArgumentList.Take(3).Prepend(program));
        Limit = limit ?? DefaultLimit;
        _process = Process.Start(start)!;
        _process.OutputDataReceived += (_, e) => { if (e.Data is not null) lock (_output) _output.AppendLine(e.Data); };
        _process.ErrorDataReceived += (_, e) => { if (e.Data is not null) lock (_errors) _errors.AppendLine(e.Data); };
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
        _watchdog = new Timer(_ => TimeOut(), null, Limit, Timeout.InfiniteTimeSpan);
    }

    public TimeSpan Limit { get; }
    public int Id => _process.Id;
    public bool HasExited => _process.HasExited;
    public int ExitCode => _process.ExitCode;

    public string Output { get { lock (_output) return _output.ToString(); } }
    public string Errors { get { lock (_errors) return _errors.ToString(); } }

    /// <summary>Waits for the program to end, at the latest at its limit; once it has, its output has been read to the end.</summary>
    /// <exception cref="TimeoutException">It ran past its limit: the message holds its last output and its managed stacks.</exception>
    public void WaitForEnd()
    {
        _process.WaitForExit();
        ThrowIfTimedOut();
    }

    /// <summary>Waits at most <paramref name="wait"/> for the program to end (and to its limit at the latest).</summary>
    /// <returns>False when it still runs.</returns>
    /// <exception cref="TimeoutException">It ran past its limit.</exception>
    public bool WaitForEnd(TimeSpan wait)
    {
        if (!_process.WaitForExit(wait)) return false;
        _process.WaitForExit();
        ThrowIfTimedOut();
        return true;
    }

    /// <exception cref="TimeoutException">The program ran past its limit and was killed: the message says where it was.</exception>
    public void ThrowIfTimedOut()
    {
        if (_timedOut is { } report) throw new TimeoutException(report);
    }

    private void TimeOut()
    {
        try
        {
            if (_process.HasExited) return;
            var stacks = ManagedStacks.Of(_process.Id);
            _timedOut = $"{_name} did not end within {Limit.TotalSeconds:0.#} s and was killed.\n" +
                $"--- its last output ---\n{Tail(Output)}--- its last errors ---\n{Tail(Errors)}--- its managed threads ---\n{stacks}";
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            _timedOut = $"{_name} did not end within {Limit.TotalSeconds:0.#} s and was killed; its stacks could not be read: {e.Message}";
        }
        Kill();
    }

    private static string Tail(string text)
    {
        var lines = text.Split('\n');
        return lines.Length <= TailLines ? text : "...\n" + string.Join('\n', lines[^TailLines..]);
    }

    private void Kill()
    {
        try { if (!_process.HasExited) _process.Kill(entireProcessTree: true); }
        catch (InvalidOperationException) { /* it ended meanwhile */ }
    }

    public void Dispose()
    {
        _watchdog.Dispose();
        Kill();
        _process.WaitForExit();
        _process.Dispose();
    }
}
