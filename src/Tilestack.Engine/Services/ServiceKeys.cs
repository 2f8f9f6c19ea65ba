using System.Text.Json;
using Tilestack.Engine.Json;
using Tilestack.Engine.Logging;

namespace Tilestack.Engine.Services;

/// <summary>
/// The secrets of the outside services (<see cref="ServiceKey.All"/>), read once: each from its
/// environment variable, else from the user's keys file (<c>$XDG_CONFIG_HOME/tilestack/keys.json</c>,
/// a JSON object of texts). Values are never logged; <see cref="Summary"/> says only whether each is
/// configured. Absent keys are fine: the local stand-ins run without them. The current world holds the
/// keys of its run (<see cref="Current"/>); a world starts with none.
/// </summary>
public sealed class ServiceKeys
{
    public const string FileName = "keys.json";

    private readonly Dictionary<ServiceKey, Secret> _values = new();
    private readonly Dictionary<ServiceKey, KeyState> _states = new();

    private ServiceKeys() { }

    /// <summary>No keys at all.</summary>
    public static ServiceKeys None { get; } = new();

    private static ServiceSlot<ServiceKeys> Slot => ServiceSlot<ServiceKeys>.Of(World.Current, static () => None);

    public static ServiceKeys Current => Slot.Service;

    public static void Use(ServiceKeys keys) => Slot.Service = keys;

    /// <summary>The keys file of this user: in <c>$XDG_CONFIG_HOME</c>, else <c>~/.config</c>.</summary>
    public static string DefaultFilePath() => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        Storage.DataFolder.ApplicationFolderName, FileName);

    /// <summary>The keys of this process's environment and this user's keys file.</summary>
    public static ServiceKeys Read() => Read(Environment.GetEnvironmentVariable, DefaultFilePath());

    /// <param name="environment">Gives an environment variable's value, or null.</param>
    /// <param name="file">The keys file; one that does not exist gives nothing.</param>
    public static ServiceKeys Read(Func<string, string?> environment, string file)
    {
        var fromFile = ReadFile(file);
        var keys = new ServiceKeys();
        foreach (var key in ServiceKey.All)
        {
            var given = environment(key.EnvironmentVariable) is { } fromEnvironment && !string.IsNullOrWhiteSpace(fromEnvironment)
                ? fromEnvironment
                : fromFile.GetValueOrDefault(key.FileMember);
            keys.Take(key, given?.Trim());
        }
        return keys;
    }

    /// <summary>The key when it is configured in its form; null otherwise.</summary>
    public Secret? Get(ServiceKey key) => _values.GetValueOrDefault(key);

    public KeyState StateOf(ServiceKey key) => _states.GetValueOrDefault(key, KeyState.NotConfigured);

    /// <summary>"configured", "not configured", or that a given value was not in its form.</summary>
    public string Describe(ServiceKey key) => StateOf(key) switch
    {
        KeyState.Configured => "configured",
        KeyState.Malformed => "set but not in its form, so not used",
        _ => "not configured",
    };

    /// <summary>One line for the log: each key and whether it is configured, never a value.</summary>
    public string Summary => "Service keys: " + string.Join("; ", ServiceKey.All.Select(key => $"{key.Label} {Describe(key)}")) + ".";

    private void Take(ServiceKey key, string? value)
    {
        if (string.IsNullOrEmpty(value)) return;
        if (!key.IsWellFormed(value))
        {
            _states[key] = KeyState.Malformed;
            return;
        }
        _states[key] = KeyState.Configured;
        _values[key] = new Secret(value);
    }

    /// <summary>The text members of the keys file; a file that cannot be read gives nothing and one warning that shows none of it.</summary>
    private static Dictionary<string, string> ReadFile(string file)
    {
        var members = new Dictionary<string, string>(StringComparer.Ordinal);
        string text;
        try
        {
            if (!File.Exists(file)) return members;
            WarnWhenOthersCanRead(file);
            text = File.ReadAllText(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The keys file {file} cannot be read ({e.GetType().Name}); its keys are not used.");
            return members;
        }
        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Warning($"The keys file {file} is not a JSON object of texts; its keys are not used.");
                return members;
            }
            foreach (var member in document.RootElement.EnumerateObject())
            {
                if (!member.TryGetName(out var name)) Log.Warning($"The keys file {file} has a member whose name cannot be read; it is not used.");
                else if (member.Value.TryGetText(out var value)) members[name] = value;
                else Log.Warning($"The keys file {file}: \"{name}\" is not a text; it is not used.");
            }
        }
        catch (JsonException e)
        {
            // The reader's message can quote the text around the fault: only its place is told.
            Log.Warning($"The keys file {file} is not valid JSON (line {e.LineNumber + 1}); its keys are not used.");
        }
        return members;
    }

    private static void WarnWhenOthersCanRead(string file)
    {
        if (OperatingSystem.IsWindows()) return;
        const UnixFileMode othersRead = UnixFileMode.GroupRead | UnixFileMode.OtherRead;
        if ((File.GetUnixFileMode(file) & othersRead) != 0)
            Log.Warning($"The keys file {file} can be read by other users; keep it to yourself (chmod 600).");
    }
}
