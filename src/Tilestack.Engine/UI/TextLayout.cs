/*
 * Turns styled spans into lines in one pass. Build makes the layout and hands it to a Builder,
 * which cuts the spans into words, spaces and line breaks, collects the pieces of the current
 * line, and in EndLine writes them to the layout's Runs and Lines. Pieces are measured one by one
 * to decide on wrapping, then joined by style and measured again for the final offsets. Empty
 * input still gives one line, so Height is then one LineHeight.
 */
using System.Text;
using Tilestack.Engine.Rendering;

namespace Tilestack.Engine.UI;

/// <summary>
/// A text broken into lines at one font size: each line is a row of styled runs with their offsets
/// from the line's left edge. Wrapping breaks between words; a word wider than the line stays whole.
/// </summary>
internal sealed class TextLayout
{
    public readonly record struct Run(string Text, float X, float Width, bool Bold, Color? Color, string? Link);
    /// <summary>
    /// FirstRun is an index into Runs; RunCount is 0 for an empty line.
    /// </summary>
    public readonly record struct Line(int FirstRun, int RunCount, float Width);

    public List<Run> Runs { get; } = new();
    public List<Line> Lines { get; } = new();
    public float FontSize { get; private set; }
    public float LineHeight { get; private set; }
    public float Width { get; private set; }
    public float Height => Lines.Count * LineHeight;

    public static TextLayout Build(List<TextSpan> spans, float fontSize, bool bold, float maxWidth, bool wrap, float lineSpacing, ITextMeasurer measurer)
    {
        var layout = new TextLayout { FontSize = fontSize, LineHeight = measurer.LineHeight(fontSize) * lineSpacing };
        // Without wrapping the limit is infinite, so the width test in PlaceWord never passes.
        new Builder(layout, fontSize, bold, wrap ? maxWidth : float.PositiveInfinity, measurer).Run(spans);
        return layout;
    }

    private sealed class Builder(TextLayout layout, float fontSize, bool bold, float maxWidth, ITextMeasurer measurer)
    {
        private readonly List<(string Text, TextSpan Style)> _line = new();
        private float _lineWidth;
        private bool _lineHasWord;

        public void Run(List<TextSpan> spans)
        {
            // tokens: words (possibly across style changes), runs of spaces, line breaks
            var word = new List<(string, TextSpan)>();
            foreach (var span in spans)
            {
                var text = span.Text;
                var start = 0;
                // Goes one step past the end so that the span's last piece joins the word. The
                // word isn't placed there, as the next span may continue it: "un" and a bold "do"
                // stay one word of two pieces.
                for (var i = 0; i <= text.Length; i++)
                {
                    var atEnd = i == text.Length;
                    var c = atEnd ? '\0' : text[i];
                    if (!atEnd && c != ' ' && c != '\n') continue;
                    if (i > start) word.Add((text[start..i], span));
                    if (atEnd) break;
                    PlaceWord(word);
                    if (c == '\n') EndLine();
                    else Append(" ", span, Measure(" ", span));
                    start = i + 1;
                }
            }
            PlaceWord(word);
            EndLine();
        }

        private float Measure(string text, TextSpan style) => measurer.Measure(text, fontSize, bold || style.Bold).X;

        private void PlaceWord(List<(string Text, TextSpan Style)> word)
        {
            if (word.Count == 0) return;
            var width = 0f;
            foreach (var (text, style) in word) width += Measure(text, style);
            // With a limit of 100, a line at 65 including its last space and a word of 40 make
            // 105, so the word moves down. A line with no word yet doesn't break, which keeps an
            // overlong word from leaving an empty line above it.
            if (_lineHasWord && _lineWidth + width > maxWidth + 0.01f) EndLine();
            foreach (var (text, style) in word) Append(text, style, Measure(text, style));
            _lineHasWord = true;
            word.Clear();
        }

        private void Append(string text, TextSpan style, float width)
        {
            _line.Add((text, style));
            _lineWidth += width;
        }

        private void EndLine()
        {
            // trailing spaces neither count for alignment nor get drawn
            while (_line.Count > 0 && _line[^1].Text == " ") _line.RemoveAt(_line.Count - 1);
            var first = layout.Runs.Count;
            var x = 0f;
            var i = 0;
            var merged = new StringBuilder();
            while (i < _line.Count)
            {
                var style = _line[i].Style;
                merged.Clear();
                while (i < _line.Count && SameStyle(_line[i].Style, style)) merged.Append(_line[i++].Text);
                var text = merged.ToString();
                // Measures the joined text afresh, so the offsets follow the run as it is stored,
                // not the sum of its pieces in _lineWidth.
                var width = Measure(text, style);
                layout.Runs.Add(new Run(text, x, width, bold || style.Bold, style.Color, style.Link));
                x += width;
            }
            layout.Lines.Add(new Line(first, layout.Runs.Count - first, x));
            layout.Width = MathF.Max(layout.Width, x);
            _line.Clear();
            _lineWidth = 0;
            _lineHasWord = false;
        }

        private static bool SameStyle(TextSpan a, TextSpan b) => a.Bold == b.Bold && a.Color == b.Color && a.Link == b.Link;
    }
}
