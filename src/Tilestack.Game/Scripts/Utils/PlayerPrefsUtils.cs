using System.Diagnostics.CodeAnalysis;
using Tilestack.Engine;

namespace Utils;

public static class PlayerPrefsUtils
{
    /// <summary>True with the text when the stored setting <paramref name="key"/> holds a non-empty text.</summary>
    public static bool StringKeyExistsAndNotEmpty(string key, [NotNullWhen(true)] out string? keyValue)
    {
        keyValue = null;
        if (!Settings.HasKey(key)) return false;
        var text = Settings.GetString(key);
        if (string.IsNullOrEmpty(text)) return false;
        keyValue = text;
        return true;
    }
}
