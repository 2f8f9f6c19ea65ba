using System.Collections.Frozen;
using System.Text.RegularExpressions;

namespace LevelSystem.Backend;

/// <summary>
/// Where the level backend lives and the keys it asks for. Read from the environment or, failing
/// that, from the builder's keys file that the backend's start script keeps in the user's config
/// folder (the server's own keys are kept apart, in a file the game never opens); the keys never
/// appear in the text form, the log or an error.
/// </summary>
public sealed partial class BackendSettings
{
    public const string UrlVariable = "LEVEL_BACKEND_URL";
    public const string ApplicationIdVariable = "LEVEL_BACKEND_APP_ID";
    public const string RestApiKeyVariable = "LEVEL_BACKEND_REST_KEY";
    private static readonly FrozenSet<string> Variables = FrozenSet.Create(StringComparer.Ordinal, UrlVariable, ApplicationIdVariable, RestApiKeyVariable);

    /// <exception cref="BackendSettingsException">The address is not an https address (or http on this machine) ending with "classes/", or a key is not letters and digits.</exception>
    public BackendSettings(string baseUrl, string applicationId, string restApiKey)
    {
        if (!Uri.TryCreate(baseUrl, UriKind.Absolute, out var uri) || !baseUrl.EndsWith("/classes/", StringComparison.Ordinal))
            throw new BackendSettingsException($"The level backend's address must be an absolute address ending with \"classes/\", not '{baseUrl}'.");
        if (uri.Scheme != Uri.UriSchemeHttps && !(uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback))
            throw new BackendSettingsException($"The level backend's address must be https (plain http only on this machine), not '{baseUrl}'.");
        BaseUrl = baseUrl;
        ApplicationId = Key(applicationId, "application id");
        RestApiKey = Key(restApiKey, "REST key");
    }

    /// <summary>The address of the backend's object classes, ending with "classes/".</summary>
    public string BaseUrl { get; }

    public string ApplicationId { get; }

    public string RestApiKey { get; }

    /// <summary>The builder's keys file of the start script: $XDG_CONFIG_HOME/tilestack/level-backend.env.</summary>
    public static string KeysFilePath(Func<string, string?> environment)
    {
        var config = environment("XDG_CONFIG_HOME") is { Length: > 0 } folder
            ? folder
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".config");
        return Path.Combine(config, "tilestack", "level-backend.env");
    }

    /// <summary>The settings of this machine: each value from the environment, else from the keys file.</summary>
    /// <exception cref="BackendSettingsException">A value is found nowhere or is not valid.</exception>
    public static BackendSettings Load() => Load(Environment.GetEnvironmentVariable);

    /// <inheritdoc cref="Load()"/>
    public static BackendSettings Load(Func<string, string?> environment)
    {
        var file = KeysFilePath(environment);
        var stored = File.Exists(file) ? KeysFile.Read(file, Variables) : new Dictionary<string, string>();
        string Value(string name) =>
            environment(name) is { Length: > 0 } value ? value
            : stored.TryGetValue(name, out var kept) && kept.Length > 0 ? kept
            : throw new BackendSettingsException($"The level backend is not set up: {name} is neither in the environment nor in {file} (start the backend with tools/level-backend/level-backend.sh start).");
        return new BackendSettings(Value(UrlVariable), Value(ApplicationIdVariable), Value(RestApiKeyVariable));
    }

    public override string ToString() => $"level backend at {BaseUrl}";

    private static string Key(string key, string what) => key is not null && KeyPattern().IsMatch(key)
        ? key
        : throw new BackendSettingsException($"The level backend's {what} must be letters and digits.");

    [GeneratedRegex("^[A-Za-z0-9]{1,128}$")]
    private static partial Regex KeyPattern();
}
