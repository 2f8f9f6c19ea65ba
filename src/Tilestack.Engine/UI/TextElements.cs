using System.Globalization;

namespace Tilestack.Engine.UI;

/// <summary>
/// Positions in a text counted in whole text elements, what a reader takes for one character (a letter
/// with its accents, an emoji with its modifiers, the two halves of a surrogate pair), so that an edit
/// never cuts one in two. Indexes are UTF-16 indexes that lie on element boundaries.
/// </summary>
internal static class TextElements
{
    public static int Count(string text) => new StringInfo(text).LengthInTextElements;

    /// <summary>The UTF-16 length of the first <paramref name="count"/> elements of <paramref name="text"/>.</summary>
    public static int LengthOf(string text, int count)
    {
        var index = 0;
        for (var i = 0; i < count && index < text.Length; i++) index = Next(text, index);
        return index;
    }

    /// <summary>The boundary at or before <paramref name="index"/>.</summary>
    public static int Floor(string text, int index)
    {
        var start = 0;
        while (start < text.Length)
        {
            var next = Next(text, start);
            if (next > index) return start;
            start = next;
        }
        return start;
    }

    /// <summary>The start of the element before the boundary <paramref name="index"/>; 0 at the start.</summary>
    public static int Previous(string text, int index) => index <= 0 ? 0 : Floor(text, index - 1);

    /// <summary>The end of the element after the boundary <paramref name="index"/>; the text's length at its end.</summary>
    public static int Next(string text, int index) =>
        index >= text.Length ? text.Length : index + StringInfo.GetNextTextElementLength(text.AsSpan(index));
}
