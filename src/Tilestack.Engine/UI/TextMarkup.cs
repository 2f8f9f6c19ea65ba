/*
 * Scans the text from left to right, gathering plain characters in a buffer and keeping the
 * current style as a bold depth, a stack of colours and one link. A tag that TryApply accepts
 * flushes the buffer as a span in the style so far, then changes the style. Strip runs the same
 * parse and joins the texts, so it drops just the tags that Parse understands.
 */
using System.Text;

namespace Tilestack.Engine.UI;

/// <summary>
/// Reads the small markup texts may carry: &lt;b&gt;…&lt;/b&gt;, &lt;color=#RRGGBB&gt;…&lt;/color&gt; and
/// &lt;link="id"&gt;…&lt;/link&gt;. Anything else between angle brackets stays as text.
/// </summary>
internal static class TextMarkup
{
    public static List<TextSpan> Parse(string text)
    {
        var spans = new List<TextSpan>();
        if (text.IndexOf('<') < 0)
        {
            if (text.Length > 0) spans.Add(new TextSpan(text, false, null, null));
            return spans;
        }
        // A depth, not a flag, so that nested bold ends only at its outermost closing tag.
        var bold = 0;
        var colors = new Stack<Color>();
        string? link = null;
        var current = new StringBuilder();

        void Flush()
        {
            if (current.Length == 0) return;
            spans.Add(new TextSpan(current.ToString(), bold > 0, colors.Count > 0 ? colors.Peek() : null, link));
            current.Clear();
        }

        var i = 0;
        while (i < text.Length)
        {
            var c = text[i];
            var close = c == '<' ? text.IndexOf('>', i + 1) : -1;
            if (close < 0)
            {
                current.Append(c);
                i++;
                continue;
            }
            var tag = text.Substring(i + 1, close - i - 1).Trim();
            if (!TryApply(tag, ref bold, colors, ref link, Flush))
            {
                // Only the bracket becomes text and the scan goes on right behind it. A stray
                // opening bracket may thus reach as far as the end of a later bold tag and fail,
                // yet that tag is still found on its own.
                current.Append(c);
                i++;
                continue;
            }
            i = close + 1;
        }
        Flush();
        return spans;
    }

    /// <summary>The text as shown, without markup.</summary>
    public static string Strip(string text)
    {
        if (text.IndexOf('<') < 0) return text;
        var builder = new StringBuilder();
        foreach (var span in Parse(text)) builder.Append(span.Text);
        return builder.ToString();
    }

    private static bool TryApply(string tag, ref int bold, Stack<Color> colors, ref string? link, Action flush)
    {
        var lower = tag.ToLowerInvariant();
        switch (lower)
        {
            case "b":
                flush(); bold++; return true;
            case "/b":
                // An unmatched closing tag is still taken out of the text but leaves the style as
                // it was.
                flush(); bold = Math.Max(0, bold - 1); return true;
            case "/color":
                flush(); if (colors.Count > 0) colors.Pop(); return true;
            case "/link":
                flush(); link = null; return true;
        }
        if (lower.StartsWith("color="))
        {
            var value = Unquote(tag[6..]);
            try
            {
                // Parsed before the flush, so a value rejected with a FormatException changes
                // nothing and the tag stays as text.
                var color = Color.FromHex(value);
                flush();
                colors.Push(color);
                return true;
            }
            catch (FormatException) { return false; }
        }
        if (lower.StartsWith("link="))
        {
            flush();
            // Cut from tag, not from lower, so the id keeps its case.
            link = Unquote(tag[5..]);
            return true;
        }
        return false;
    }

    private static string Unquote(string value)
    {
        value = value.Trim();
        return value.Length >= 2 && value[0] is '"' or '\'' && value[^1] == value[0] ? value[1..^1] : value;
    }
}
