using System.Diagnostics.CodeAnalysis;
using System.Text.Json;

namespace Tilestack.Engine.Json;

/// <summary>
/// Reads texts and member names of a parsed JSON document without throwing. A JSON string may escape
/// half of a surrogate pair ("\ud800"): the parser takes it, but it is no UTF-16 text, and the
/// document's own GetString, Name and TryGetProperty throw on it. Here such a text or name is one that
/// cannot be read, like a value of the wrong kind.
/// </summary>
public static class JsonTexts
{
    /// <summary>The string value of <paramref name="element"/>; false for any other kind and for a text that cannot be read.</summary>
    public static bool TryGetText(this JsonElement element, [NotNullWhen(true)] out string? text)
    {
        text = null;
        if (element.ValueKind != JsonValueKind.String) return false;
        try
        {
            text = element.GetString();
        }
        catch (InvalidOperationException)
        {
            return false;
        }
        return text is not null;
    }

    public static bool TryGetName(this JsonProperty member, [NotNullWhen(true)] out string? name)
    {
        try
        {
            name = member.Name;
            return true;
        }
        catch (InvalidOperationException)
        {
            name = null;
            return false;
        }
    }

    /// <summary>
    /// The value of the member named <paramref name="name"/> of an object (the last one, when the name
    /// repeats); members whose names cannot be read are passed over.
    /// </summary>
    public static bool TryGetMember(this JsonElement obj, string name, out JsonElement value)
    {
        value = default;
        var found = false;
        foreach (var member in obj.EnumerateObject())
        {
            if (!member.TryGetName(out var memberName) || memberName != name) continue;
            value = member.Value;
            found = true;
        }
        return found;
    }
}
