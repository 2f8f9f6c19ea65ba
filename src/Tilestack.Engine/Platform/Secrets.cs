using System.Text.Json;

namespace Tilestack.Engine.Platform;

/// <summary>
/// Keys and ids of outside services, never kept in code: an environment variable of the name, else the
/// same name in the user's keys file (<c>$XDG_CONFIG_HOME/tilestack/keys.json</c>, a JSON object of texts).
/// Values are never logged; callers log only whether one is configured.
/// </summary>
public static class Secrets
{
    public const string AdAppKey = "TILESTACK_AD_APP_KEY";

    /// <summary>The value of <paramref name="name"/>, or null when it is configured nowhere.</summary>
    public static string? Get(string name) => Get(name, Environment.GetEnvironmentVariable, DefaultFile());

    internal static string? Get(string name, Func<string, string?> environment, string file)
    {
        if (environment(name) is { Length: > 0 } fromEnvironment) return fromEnvironment;
        try
        {
            if (!File.Exists(file)) return null;
            using var document = JsonDocument.Parse(File.ReadAllText(file));
            return document.RootElement.ValueKind == JsonValueKind.Object
                && document.RootElement.TryGetProperty(name, out var value)
                && value.ValueKind == JsonValueKind.String && value.GetString() is { Length: > 0 } text
                ? text
                : null;
        }
        // An unreadable file is as good as none; its text is not repeated anywhere, it may hold keys.
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException) { return null; }
    }

    private static string DefaultFile()
    {
        var config = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
        if (string.IsNullOrEmpty(config))
            config = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".config");
        return Path.Combine(config, "tilestack", "keys.json");
    }
}
