using System.Globalization;
using System.Text.Json;
using Tilestack.Engine.Json;
using Tilestack.Engine.Logging;

namespace Tilestack.Engine.RemoteConfiguration;

/// <summary>
/// The desktop's remote configuration: a fetch reads a JSON object of overrides from a local file
/// (<c>{"price_multiplier": 2}</c>). No file is a fetch with no values; an unreadable file or anything
/// but a JSON object is a failed fetch, as a phone without a network would see. Either way the
/// registered defaults stay in force.
/// Numbers are kept as their JSON text, strings as they stand; other kinds of values are left out.
/// </summary>
public sealed class LocalRemoteConfigService : IRemoteConfigService
{
    public const string FileName = "remote-config.json";

    private readonly string? _overridesFile;
    private readonly Dictionary<string, string> _defaults = new();
    private Dictionary<string, string> _active = new();
    private Dictionary<string, string>? _fetched;

    /// <param name="overridesFile">The file a fetch reads; null when there is none to read.</param>
    public LocalRemoteConfigService(string? overridesFile) => _overridesFile = overridesFile;

    /// <summary>The service of a data folder: its overrides are <see cref="FileName"/> in that folder.</summary>
    public static LocalRemoteConfigService InFolder(string folder) => new(Path.Combine(folder, FileName));

    public LastFetchStatus LastFetchStatus { get; private set; } = LastFetchStatus.Pending;

    public Task SetDefaultsAsync(IReadOnlyDictionary<string, object> defaults)
    {
        foreach (var (key, value) in defaults)
            _defaults[key] = Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
        return Task.CompletedTask;
    }

    public Task FetchAsync()
    {
        if (_overridesFile is null || !File.Exists(_overridesFile))
        {
            _fetched = null;
            LastFetchStatus = LastFetchStatus.NoValues;
            return Task.CompletedTask;
        }
        _fetched = Read(_overridesFile);
        LastFetchStatus = _fetched is null ? LastFetchStatus.Failure : LastFetchStatus.Success;
        return Task.CompletedTask;
    }

    public Task<bool> ActivateAsync()
    {
        if (_fetched is null) return Task.FromResult(false);
        var changed = _fetched.Count != _active.Count || _fetched.Any(p => !_active.TryGetValue(p.Key, out var v) || v != p.Value);
        _active = _fetched;
        _fetched = null;
        return Task.FromResult(changed);
    }

    public ConfigValue GetValue(string key) =>
        _active.TryGetValue(key, out var remote) ? new ConfigValue(remote, ValueSource.Remote)
        : _defaults.TryGetValue(key, out var fallback) ? new ConfigValue(fallback, ValueSource.Default)
        : ConfigValue.Empty;

    private static Dictionary<string, string>? Read(string file)
    {
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(file));
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Warning($"The remote values in {file} are not a JSON object; none were fetched.");
                return null;
            }
            var values = new Dictionary<string, string>();
            foreach (var property in document.RootElement.EnumerateObject())
            {
                if (!property.TryGetName(out var name))
                    Log.Warning($"A remote value in {file} has a name that cannot be read; it was left out.");
                else if (property.Value.ValueKind == JsonValueKind.Number) values[name] = property.Value.GetRawText();
                else if (property.Value.TryGetText(out var text)) values[name] = text;
                else Log.Warning($"The remote value '{name}' in {file} is neither a number nor a readable text; it was left out.");
            }
            return values;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The remote values in {file} cannot be read ({e.Message}); none were fetched.");
            return null;
        }
    }
}
