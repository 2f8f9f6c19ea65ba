using System.Diagnostics;
using System.Text;

namespace Tilestack.Desktop.Tests.Harness;

/// <summary>One run of the program on the test scenes in a child process, with what it printed and its exit code.</summary>
public sealed record ProgramRun(int ExitCode, string Output, string Errors)
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(90);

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
        Run(new ProcessStartInfo(program) { WorkingDirectory = workingDirectory }, display, args, environment);

    private static ProgramRun Run(string assembly, XvfbDisplay display, IEnumerable<string> args, IDictionary<string, string?>? environment) =>
        Run(new ProcessStartInfo("dotnet"), display, [assembly, .. args], environment);

    private static ProgramRun Run(ProcessStartInfo start, XvfbDisplay display, IEnumerable<string> args, IDictionary<string, string?>? environment)
    {
        start.UseShellExecute = false;
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        foreach (var arg in args) start.ArgumentList.Add(arg);
        start.Environment["DISPLAY"] = display.Name;
        if (environment is not null)
            foreach (var (name, value) in environment)
                if (value is null) start.Environment.Remove(name);
                else start.Environment[name] = value;
        using var process = Process.Start(start)!;
        var output = new StringBuilder();
        var errors = new StringBuilder();
        process.OutputDataReceived += (_, e) => { if (e.Data is not null) lock (output) output.AppendLine(e.Data); };
        process.ErrorDataReceived += (_, e) => { if (e.Data is not null) lock (errors) errors.AppendLine(e.Data); };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!process.WaitForExit(Limit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The program did not end within {Limit.TotalSeconds} s. It printed:\n{output}\n{errors}");
        }
        process.WaitForExit();
        return new ProgramRun(process.ExitCode, output.ToString(), errors.ToString());
    }

    public override string ToString() => $"exit code {ExitCode}\n--- out ---\n{Output}\n--- err ---\n{Errors}";
}
