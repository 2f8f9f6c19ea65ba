using System.Diagnostics;

namespace Tilestack.TestSupport;

/// <summary>Where the threads of a running .NET program are, read through the runtime's diagnostics port with dotnet-stack.</summary>
public static class ManagedStacks
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(20);

    /// <summary>The managed stack of every thread of process <paramref name="pid"/>, or why they cannot be read.</summary>
    public static string Of(int pid)
    {
        // Every .NET process opens its diagnostics port as a socket in the temporary folder; other programs have none.
        if (Directory.GetFiles(Path.GetTempPath(), $"dotnet-diagnostic-{pid}-*-socket").Length == 0)
            return "(not a .NET program: no managed stacks)";
        var start = new ProcessStartInfo("dotnet")
        {
            UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true,
            // The tool is pinned in the repository's tool manifest, found from the working folder.
            WorkingDirectory = SourceTree.FolderHolding("dotnet-tools.json") ?? AppContext.BaseDirectory,
        };
        foreach (var arg in new[] { "tool", "run", "dotnet-stack", "report", "--process-id", pid.ToString(System.Globalization.CultureInfo.InvariantCulture) })
            start.ArgumentList.Add(arg);
        using var tool = Process.Start(start)!;
        var output = tool.StandardOutput.ReadToEndAsync();
        var errors = tool.StandardError.ReadToEndAsync();
        if (!tool.WaitForExit(Limit))
        {
            tool.Kill(entireProcessTree: true);
            return $"(dotnet-stack did not answer within {Limit.TotalSeconds} s)";
        }
        return tool.ExitCode == 0
            ? output.Result
            : $"(dotnet-stack failed; `dotnet tool restore` in the repository installs it: {output.Result}{errors.Result})";
    }
}
