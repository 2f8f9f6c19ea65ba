namespace Tilestack.Desktop.Tests.Harness;

/// <summary>One run of the program on the test scenes in a child process, with what it printed and its exit code.</summary>
public sealed record ProgramRun(int ExitCode, string Output, string Errors)
{
    /// <summary>
    /// How long one run may take: the longest scripted journey takes a few seconds on a quiet machine, and
    /// a machine busy with other test runs can make it ten times as slow.
    /// </summary>
    public static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    /// <summary>
    /// Runs the test program with <paramref name="args"/> on <paramref name="display"/> and waits for it to end;
    /// a null value in <paramref name="environment"/> removes that variable.
    /// </summary>
    public static ProgramRun Start(XvfbDisplay display, IEnumerable<string> args, IDictionary<string, string?>? environment = null) =>
        Run(typeof(TestProgram).Assembly.Location, display, args, environment);

    /// <summary>Runs the game itself, with its own scenes, as a player would start it.</summary>
    public static ProgramRun StartGame(XvfbDisplay display, IEnumerable<string> args, IDictionary<string, string?>? environment = null) =>
        Run(typeof(Tilestack.Desktop.Program).Assembly.Location, display, args, environment);

    /// <summary>Runs a program file (such as a published copy of the game) from <paramref name="workingDirectory"/>.</summary>
    public static ProgramRun StartFile(XvfbDisplay display, string program, string workingDirectory, IEnumerable<string> args,
        IDictionary<string, string?>? environment = null) =>
        Wait(new ChildProcess(program, args, Variables(display, environment), workingDirectory, Limit));

    /// <summary>The program <paramref name="assembly"/> started on <paramref name="display"/>, still running, to end within <paramref name="limit"/> (null: <see cref="Limit"/>).</summary>
    public static ChildProcess Launch(string assembly, XvfbDisplay display, IEnumerable<string> args, IDictionary<string, string?>? environment = null,
        TimeSpan? limit = null) =>
        new("dotnet", [assembly, .. args], Variables(display, environment), limit: limit ?? Limit);

    private static Dictionary<string, string?> Variables(XvfbDisplay display, IDictionary<string, string?>? environment)
    {
        var variables = new Dictionary<string, string?> { ["DISPLAY"] = display.Name };
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>()) variables[name] = value;
        return variables;
    }

    private static ProgramRun Run(string assembly, XvfbDisplay display, IEnumerable<string> args, IDictionary<string, string?>? environment) =>
        Wait(Launch(assembly, display, args, environment));

    private static ProgramRun Wait(ChildProcess started)
    {
        using var process = started;
        process.WaitForEnd();
        return new ProgramRun(process.ExitCode, process.Output, process.Errors);
    }

    public override string ToString() => $"exit code {ExitCode}\n--- out ---\n{Output}\n--- err ---\n{Errors}";
}
