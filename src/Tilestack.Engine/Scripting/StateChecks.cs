using System.Globalization;
using Tilestack.Engine.Scenes;
using Tilestack.Engine.Storage;
using Tilestack.Engine.UI;

namespace Tilestack.Engine.Scripting;

/// <summary>
/// The state a script can check: a stored setting and the text of a named label. An expected text may
/// hold <c>*</c>, which stands for any run of characters.
/// </summary>
internal static class StateChecks
{
    /// <returns>Null when the setting <paramref name="key"/> holds <paramref name="expected"/>; otherwise what it holds.</returns>
    public static string? Setting(string key, string expected)
    {
        var value = SettingText(Settings.Store, key);
        if (value is null) return $"no setting '{key}' is stored";
        return Matches(expected, value) ? null : $"the setting '{key}' is '{value}'";
    }

    /// <returns>Null when an active label named <paramref name="name"/> shows <paramref name="expected"/> (markup left out); otherwise what the labels of that name show.</returns>
    public static string? Label(string name, string expected)
    {
        var shown = SceneManager.FindObjectsOfType<Label>()
            .Where(l => l.IsActiveAndEnabled && l.GameObject.Name == name)
            .Select(l => l.VisibleText)
            .ToList();
        if (shown.Count == 0) return $"no label named '{name}' is in the loaded scenes";
        return shown.Any(text => Matches(expected, text)) ? null : $"the label '{name}' shows {string.Join(" and ", shown.Select(t => $"'{t}'"))}";
    }

    /// <summary>
    /// A stored value as text (numbers in invariant form), or null when the key holds none. A key holds
    /// one type and reading another gives the default, so only the stored type answers two different
    /// defaults with one value.
    /// </summary>
    private static string? SettingText(ISettingsStore store, string key)
    {
        if (!store.HasKey(key)) return null;
        if (store.GetInt(key, 0) == store.GetInt(key, 1)) return store.GetInt(key).ToString(CultureInfo.InvariantCulture);
        if (store.GetFloat(key, 0f).Equals(store.GetFloat(key, 1f))) return store.GetFloat(key).ToString(CultureInfo.InvariantCulture);
        return store.GetString(key);
    }

    private static bool Matches(string pattern, string text)
    {
        var parts = pattern.Split('*');
        if (parts.Length == 1) return pattern == text;
        if (!text.StartsWith(parts[0], StringComparison.Ordinal)) return false;
        var at = parts[0].Length;
        for (var i = 1; i < parts.Length - 1; i++)
        {
            var found = text.IndexOf(parts[i], at, StringComparison.Ordinal);
            if (found < 0) return false;
            at = found + parts[i].Length;
        }
        return text.Length - at >= parts[^1].Length && text.EndsWith(parts[^1], StringComparison.Ordinal);
    }
}
