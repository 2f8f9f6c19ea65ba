using System.Globalization;
using Tilestack.Engine;
using Tilestack.Engine.Logging;
using Tilestack.Engine.RemoteConfiguration;

namespace Utils;

/// <summary>
/// Reads a tuned number from the remote-configuration service at the moment it is needed: the value's
/// text as a whole number with culture-independent rules. A value that is no whole number, or lies
/// outside its key's sensible range, gives the game's own default instead, with one warning per value;
/// a clamped key (the chances) takes the nearest end of its range instead.
/// </summary>
public static class RemoteConfigValues
{
    private static readonly SingleInstance<HashSet<string>> Warned = new();

    public static int GetInt(string key)
    {
        var value = RemoteConfig.Service.GetValue(key);
        var known = RemoteConfigKeys.Find(key);
        var isNumber = long.TryParse(value.StringValue, NumberStyles.AllowLeadingSign | NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite,
            CultureInfo.InvariantCulture, out var number);
        if (isNumber && (known is null || known.InRange(number))) return unchecked((int)number);
        if (isNumber && known!.Clamped) return known.Clamp(number);

        var fallback = known?.Default() ?? 0;
        if (Warned.GetOrCreate(static () => new HashSet<string>()).Add(key + "\n" + value.StringValue))
        {
            var why = !isNumber ? "is not a whole number" : $"lies outside {known!.Min} to {known.Max}";
            Log.Warning($"The remote value '{key}' ('{value.StringValue}', {value.Source.ToString().ToLowerInvariant()}) {why}; {fallback} is used.");
        }
        return fallback;
    }
}
