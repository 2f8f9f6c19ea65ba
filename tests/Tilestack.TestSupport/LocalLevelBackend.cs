using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Tilestack.TestSupport;

/// <summary>
/// A throwaway level backend for one test class or benchmark: a fresh database cluster, keys file and
/// server, started by tools/level-backend/level-backend.sh and stopped (with its folder deleted) on dispose.
/// </summary>
public sealed class LocalLevelBackend : IDisposable
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(120);
    private static readonly string ToolFolder = FindToolFolder();
    private readonly TempFolder _folder = new();
    private readonly Dictionary<string, string?> _environment;

    /// <inheritdoc cref="LocalLevelBackend(int)"/>
    public LocalLevelBackend() : this(FreePort()) { }

    /// <summary>Starts a backend of its own folders on <paramref name="port"/>.</summary>
    /// <exception cref="InvalidOperationException">The script failed; its errors are in the message.</exception>
    /// <exception cref="TimeoutException">The script did not finish in time; what it printed last is in the message.</exception>
    public LocalLevelBackend(int port)
    {
        Port = port;
        _environment = new Dictionary<string, string?>
        {
            ["LEVEL_BACKEND_HOME"] = Home,
            ["XDG_CONFIG_HOME"] = _folder.File("config"),
            ["LEVEL_BACKEND_PORT"] = port.ToString(System.Globalization.CultureInfo.InvariantCulture),
        };
        var clock = Stopwatch.StartNew();
        try { Script("start"); }
        catch
        {
            Dispose();
            throw;
        }
        StartTime = clock.Elapsed;
    }

    /// <summary>The port the server listens on.</summary>
    public int Port { get; }

    /// <summary>The folder of the cluster, the server's own keys and its log.</summary>
    public string Home => _folder.File("backend");

    /// <summary>Why no backend can start on this machine, or null when everything it needs is installed.</summary>
    public static string? MissingReason { get; } = FindMissing();

    /// <summary>Why a test against the backend is skipped here: what is missing, except under CI=true, where nothing may be.</summary>
    public static string? SkipReason => MissingReason is { } missing && Environment.GetEnvironmentVariable("CI") != "true"
        ? $"No local level backend: {missing}."
        : null;

    public static string ScriptPath => Path.Combine(ToolFolder, "level-backend.sh");

    /// <summary>How long the start took, from nothing to a server that answers.</summary>
    public TimeSpan StartTime { get; }

    /// <summary>The environment this backend's clients see: its config folder (where the keys file is), nothing else.</summary>
    public string? Variable(string name) => name == "XDG_CONFIG_HOME" ? _environment["XDG_CONFIG_HOME"] : null;

    public void Dispose()
    {
        try { Script("stop"); }
        finally { _folder.Dispose(); }
    }

    /// <summary>Runs the script with <paramref name="command"/> (start, stop, status) on this backend's folders and port.</summary>
    /// <returns>Its exit code and what it wrote to its error output.</returns>
    /// <exception cref="TimeoutException">The script did not finish in time.</exception>
    public (int ExitCode, string Errors) Run(string command)
    {
        using var script = new ChildProcess("bash", [ScriptPath, command], _environment, limit: Limit);
        script.WaitForEnd();
        return (script.ExitCode, script.Errors);
    }

    /// <summary>Ends the server process at once, as a crash would: its cluster and its files stay behind.</summary>
    public void KillServer()
    {
        using var server = Process.GetProcessById(int.Parse(File.ReadAllText(Path.Combine(Home, "server.pid")).Trim(), System.Globalization.CultureInfo.InvariantCulture));
        server.Kill();
        server.WaitForExit();
    }

    private void Script(string command)
    {
        var (exitCode, errors) = Run(command);
        if (exitCode != 0) throw new InvalidOperationException($"level-backend.sh {command} failed ({exitCode}): {errors}");
    }

    private static int FreePort()
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return port;
    }

    private static string FindToolFolder() =>
        Path.Combine(SourceTree.FolderHolding(Path.Combine("tools", "level-backend", "level-backend.sh")) ?? AppContext.BaseDirectory, "tools", "level-backend");

    private static string? FindMissing()
    {
        if (!File.Exists(ScriptPath)) return $"the backend's script is not at {ScriptPath}";
        if (!OnPath("node")) return "Node.js is not installed (apt-get install nodejs npm)";
        if (!OnPath("curl")) return "curl is not installed (apt-get install curl)";
        var postgres = Directory.Exists("/usr/lib/postgresql") && Directory.GetDirectories("/usr/lib/postgresql").Any(v => File.Exists(Path.Combine(v, "bin", "initdb")));
        if (!postgres && !OnPath("initdb")) return "PostgreSQL is not installed (apt-get install postgresql)";
        if (!Directory.Exists(Path.Combine(ToolFolder, "node_modules", "parse-server"))) return $"the backend's packages are not installed (npm ci in {ToolFolder})";
        return null;
    }

    private static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Any(dir => File.Exists(Path.Combine(dir, program)));
}
