using System.Numerics;
using Tilestack.Engine.Input;
using Tilestack.Engine.Rendering;

namespace Tilestack.Engine.UI;

/// <summary>
/// A text drawn in the element's rectangle: size, colour, alignment, wrapping, best fit between a
/// smallest and a largest size, bold, and the markup &lt;b&gt;, &lt;color=#RRGGBB&gt; and
/// &lt;link="id"&gt; (a tap on a link raises <see cref="LinkClicked"/> with its id).
/// </summary>
public sealed class Label : Graphic, IPointerClickHandler, IConditionalPointerHandler
{
    private string _text = "";
    private List<TextSpan> _spans = new();
    private TextLayout? _layout;
    private (float Width, float Height, float Size, ITextMeasurer? Measurer) _layoutKey;
    private int _layoutVersion = -1;
    private (float Width, float Height) _preferred;
    private (float Width, ITextMeasurer? Measurer) _preferredKey;
    private int _preferredVersion = -1;

    // bumped by every change of the text or its style; cached layouts remember the version they were made at
    private int _version;

    private bool _richText = true;
    private float _fontSize = 40f;
    private bool _bold;
    private bool _wrap = true;
    private bool _bestFit;
    private float _minSize = 10f;
    private float _maxSize = 40f;
    private float _lineSpacing = 1f;

    public string Text
    {
        get => _text;
        set
        {
            value ??= "";
            if (value == _text) return;
            _text = value;
            Parse();
        }
    }

    /// <summary>Whether markup in the text is read (true) or shown as typed.</summary>
    public bool RichText
    {
        get => _richText;
        set
        {
            if (_richText == value) return;
            _richText = value;
            Parse();
        }
    }

    private void Parse()
    {
        if (_richText) _spans = TextMarkup.Parse(_text);
        else
        {
            _spans = new List<TextSpan>();
            if (_text.Length > 0) _spans.Add(new TextSpan(_text, false, null, null));
        }
        VisibleText = _richText ? TextMarkup.Strip(_text) : _text;
        HasLinks = _spans.Exists(static s => s.Link is not null);
        _version++;
    }

    /// <summary>The text without markup, as the player reads it.</summary>
    public string VisibleText { get; private set; } = "";

    public bool HasLinks { get; private set; }

    public float FontSize { get => _fontSize; set { _fontSize = value; _version++; } }

    public bool Bold { get => _bold; set { _bold = value; _version++; } }

    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;

    public bool Wrap { get => _wrap; set { _wrap = value; _version++; } }

    /// <summary>Shrinks (or grows) the text between <see cref="MinSize"/> and <see cref="MaxSize"/> to the largest size that fits.</summary>
    public bool BestFit { get => _bestFit; set { _bestFit = value; _version++; } }

    public float MinSize { get => _minSize; set { _minSize = value; _version++; } }

    public float MaxSize { get => _maxSize; set { _maxSize = value; _version++; } }

    /// <summary>Multiplies the font's own line height.</summary>
    public float LineSpacing { get => _lineSpacing; set { _lineSpacing = value; _version++; } }

    /// <summary>Raised with the id of a link the player tapped.</summary>
    public event Action<string>? LinkClicked;

    /// <summary>The font size actually used: <see cref="FontSize"/>, or the best fit.</summary>
    public float ShownFontSize => Layout().FontSize;

    /// <summary>The width the text needs on one line (each explicit line break starts a new one).</summary>
    public float PreferredWidth => Preferred(float.PositiveInfinity).Width;

    /// <summary>The height the text needs at the element's width.</summary>
    public float PreferredHeight => Preferred(RectTransform?.Size.X ?? float.PositiveInfinity).Height;

    // layouts ask every frame: the answer is kept until the text, its style, the width or the measurer changes
    private (float Width, float Height) Preferred(float width)
    {
        var measurer = TextMeasurement.Measurer;
        if (_preferredVersion == _version && _preferredKey == (width, measurer)) return _preferred;
        var layout = TextLayout.Build(_spans, _fontSize, _bold, width, _wrap && !float.IsPositiveInfinity(width), _lineSpacing, measurer);
        _preferred = (layout.Width, layout.Height);
        _preferredKey = (width, measurer);
        _preferredVersion = _version;
        return _preferred;
    }

    bool IConditionalPointerHandler.HandlesPointer => HasLinks;

    /// <summary>The layout for the current rectangle, kept until the text, its style or the rectangle changes.</summary>
    internal TextLayout Layout()
    {
        var size = RectTransform?.Size ?? new Vector2(float.PositiveInfinity, float.PositiveInfinity);
        var measurer = TextMeasurement.Measurer;
        var key = (size.X, size.Y, _fontSize, measurer);
        if (_layout is not null && _layoutVersion == _version && _layoutKey == key) return _layout;
        _layoutKey = key;
        _layoutVersion = _version;
        _layout = _bestFit ? FitLayout(size, measurer) : Wrapped(_fontSize, size.X, measurer);
        return _layout;
    }

    /// <summary>Wrapped texts of up to this many lines are balanced.</summary>
    public const int BalancedLines = 3;

    /// <summary>
    /// The text laid out at <paramref name="fontSize"/> in <paramref name="width"/>; a short wrapped text is balanced: laid
    /// out in the narrowest width that keeps its number of lines, so that no last line is left with a word alone.
    /// </summary>
    private TextLayout Wrapped(float fontSize, float width, ITextMeasurer measurer)
    {
        var layout = TextLayout.Build(_spans, fontSize, _bold, width, _wrap, _lineSpacing, measurer);
        var lines = layout.Lines.Count;
        if (!_wrap || lines < 2 || lines > BalancedLines || float.IsInfinity(width)) return layout;
        var (low, high) = (width * (lines - 1) / lines, width);
        for (var i = 0; i < 8; i++)
        {
            var middle = (low + high) / 2f;
            var candidate = TextLayout.Build(_spans, fontSize, _bold, middle, _wrap, _lineSpacing, measurer);
            if (candidate.Lines.Count == lines)
            {
                layout = candidate;
                high = middle;
            }
            else low = middle;
        }
        return layout;
    }

    private TextLayout FitLayout(Vector2 size, ITextMeasurer measurer)
    {
        // the largest whole size that fits, by halving the range
        var low = (int)MathF.Ceiling(MathF.Max(1f, _minSize));
        var high = (int)MathF.Floor(MathF.Max(low, _maxSize));
        TextLayout? best = null;
        while (low <= high)
        {
            var mid = (low + high) / 2;
            var candidate = Wrapped(mid, size.X, measurer);
            if (candidate.Height <= size.Y + 0.01f && candidate.Width <= size.X + 0.01f)
            {
                best = candidate;
                low = mid + 1;
            }
            else high = mid - 1;
        }
        return best ?? Wrapped(MathF.Max(1f, _minSize), size.X, measurer);
    }

    /// <summary>Readies the glyphs of this label's runs drawn at <paramref name="pixelSize"/>.</summary>
    internal void PrepareGlyphs(IGlyphPreparer preparer, float pixelSize)
    {
        foreach (var run in Layout().Runs) preparer.Prepare(run.Text, pixelSize, run.Bold);
    }

    internal override void Write(CanvasDrawContext context)
    {
        if (RectTransform is not { } rectTransform || _spans.Count == 0) return;
        var color = DrawColor(context.Alpha);
        if (color.A <= 0f) return;
        var layout = Layout();
        var matrix = context.MatrixOf(Transform);
        var scale = new Vector2(matrix.M11, matrix.M12).Length();
        var rotation = MathF.Atan2(matrix.M12, matrix.M11);
        var rect = rectTransform.Rect;
        for (var l = 0; l < layout.Lines.Count; l++)
        {
            var line = layout.Lines[l];
            var origin = LineOrigin(rect, layout, l);
            for (var r = line.FirstRun; r < line.FirstRun + line.RunCount; r++)
            {
                var run = layout.Runs[r];
                var runColor = run.Color is { } own ? (own * Tint) with { A = own.A * color.A } : color;
                ref var command = ref context.List.Add();
                command.Kind = DrawKind.Text;
                command.Text = run.Text;
                command.FontSize = layout.FontSize * scale;
                command.Bold = run.Bold;
                command.Color = runColor;
                command.Position = Vector2.Transform(new Vector2(origin.X + run.X, origin.Y), matrix);
                command.Size = new Vector2(run.Width, layout.LineHeight) * scale;
                command.Rotation = rotation;
                command.FillAmount = 1f;
            }
        }
    }

    /// <summary>The top-left corner of the first line in local space (y up).</summary>
    internal Vector2 FirstLineOrigin(Rect rect) => LineOrigin(rect, Layout(), 0);

    /// <summary>The top-left corner of a line in local space (y up).</summary>
    private Vector2 LineOrigin(Rect rect, TextLayout layout, int line)
    {
        var width = layout.Lines[line].Width;
        var column = (int)Alignment % 3;
        var row = (int)Alignment / 3;
        var x = column switch
        {
            0 => rect.X,
            1 => rect.X + (rect.Width - width) / 2f,
            _ => rect.XMax - width,
        };
        var top = row switch
        {
            0 => rect.YMax,
            1 => rect.Y + (rect.Height + layout.Height) / 2f,
            _ => rect.Y + layout.Height,
        };
        return new Vector2(x, top - line * layout.LineHeight);
    }

    /// <summary>The link under an interface-space point, or null.</summary>
    public string? LinkAt(Vector2 canvasPoint)
    {
        if (!HasLinks || RectTransform is not { } rectTransform) return null;
        if (!Matrix3x2.Invert(Transform.LocalToWorld, out var inverse)) return null;
        var local = Vector2.Transform(canvasPoint, inverse);
        var layout = Layout();
        var rect = rectTransform.Rect;
        for (var l = 0; l < layout.Lines.Count; l++)
        {
            var origin = LineOrigin(rect, layout, l);
            if (local.Y > origin.Y || local.Y < origin.Y - layout.LineHeight) continue;
            var line = layout.Lines[l];
            for (var r = line.FirstRun; r < line.FirstRun + line.RunCount; r++)
            {
                var run = layout.Runs[r];
                var x = origin.X + run.X;
                if (run.Link is not null && local.X >= x && local.X <= x + run.Width) return run.Link;
            }
        }
        return null;
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        var link = LinkAt(CanvasSpace.FromReference(eventData.Position));
        if (link is not null) LinkClicked?.Invoke(link);
    }
}
