using System.Numerics;
using Tilestack.Engine.Hosting;
using Tilestack.Engine.Input;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.Tests.Input;
using Tilestack.Engine.UI;

namespace Tilestack.Engine.Tests.UI;

[Collection(EngineCollection.Name)]
public sealed class LabelTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly RectTransform _canvas;
    private readonly FrameRenderer _renderer = new();
    private readonly RenderList _list = new();

    public LabelTests()
    {
        TextMeasurement.Measurer = new FixedWidthMeasurer();
        InputFeed.SetViewport(1080, 1920);
        _canvas = UiKit.Canvas("Canvas");
    }

    public void Dispose() => _host.Dispose();

    private List<DrawCommand> Texts()
    {
        _renderer.Build(_list);
        var texts = new List<DrawCommand>();
        for (var i = 0; i < _list.Count; i++)
            if (_list[i].Kind == DrawKind.Text) texts.Add(_list[i]);
        return texts;
    }

    [Theory]
    // text, box width, box height, min, max -> chosen size
    [InlineData("Play", 400, 100, 10, 60, 60)]
    // "Continue" and "now" on two lines: 8 characters in 300 px make 75, two lines of 75 fit 200
    [InlineData("Continue now", 300, 200, 10, 80, 75)]
    // too low for two lines of 75: one line of 12 characters, 300 / 6 = 50
    [InlineData("Continue now", 300, 100, 10, 80, 50)]
    // wrapping lets "Collect your coins" (18 chars) use two lines of 180 px: 20 px wide, 2 x 20 high
    [InlineData("Collect your coins", 180, 40, 10, 80, 20)]
    // nothing fits: the smallest size is kept
    [InlineData("Unbelievable", 50, 10, 12, 40, 12)]
    public void BestFitPicksTheLargestSizeThatFits(string text, float width, float height, float min, float max, float expected)
    {
        var label = UiKit.Element("Title", _canvas, 0, 0, width, height).AddLabel(text, 40, TextAnchor.UpperLeft);
        label.BestFit = true;
        label.MinSize = min;
        label.MaxSize = max;

        Assert.Equal(expected, label.ShownFontSize);
    }

    [Fact]
    public void WrappedTextIsAlignedLineByLineAndDrawnAtTheScaledSize()
    {
        InputFeed.SetViewport(540, 960);
        var label = UiKit.Element("Body", _canvas, 0, 0, 90, 200).AddLabel("aa bb cccc", 40, TextAnchor.UpperLeft);
        label.FontSize = 20;
        label.Alignment = TextAnchor.MiddleCenter;
        label.Color = new Color(1, 0, 0, 0.5f);
        label.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;

        var texts = Texts();

        // "aa bb " takes 60 px of 90: "cccc" (40 px) goes to the second line
        Assert.Equal(new[] { "aa bb", "cccc" }, texts.Select(t => t.Text));
        Assert.All(texts, t => Assert.Equal(10, t.FontSize));
        Assert.All(texts, t => Assert.Equal(0.25f, t.Color.A, 4));
        // half-scale window: the 90x200 box is at (0,0)-(45,100); two lines of 10 px centred in it
        Assert.Equal(new Vector2(10, 40), texts[0].Position);
        Assert.Equal(new Vector2(12.5f, 50), texts[1].Position);
    }

    [Theory]
    // 10 px a character: "aaa bbb ccc" fills 110 of 120 and would leave "dd" alone on the second line
    [InlineData("aaa bbb ccc dd", 120, new[] { "aaa bbb", "ccc dd" })]
    // three lines stay three, as even as they go
    [InlineData("aa bb cc dd ee f", 70, new[] { "aa bb", "cc dd", "ee f" })]
    // a text on one line is left alone
    [InlineData("aaa bbb", 120, new[] { "aaa bbb" })]
    public void AShortWrappedTextIsBalancedSoThatNoLineIsLeftWithAWordAlone(string text, float width, string[] lines)
    {
        UiKit.Element("Hint", _canvas, 0, 0, width, 200).AddLabel(text, 20, TextAnchor.UpperLeft);

        Assert.Equal(lines, Texts().OrderBy(t => t.Position.Y).Select(t => t.Text!.Trim()));
    }

    [Fact]
    public void MarkupSplitsRunsAndATapOnALinkRaisesItsId()
    {
        var label = UiKit.Element("Terms", _canvas, 0, 0, 1000, 100).AddLabel("Read <b>our</b> <link=\"PrivacyPolicy\"><color=#0000FF>policy</color></link>", 40, TextAnchor.UpperLeft);
        label.FontSize = 40;
        var clicked = new List<string>();
        label.LinkClicked += clicked.Add;

        // bold text batches apart from the rest, so read the runs from left to right
        var texts = Texts().OrderBy(t => t.Position.X).ToList();
        Assert.Equal("Read our policy", label.VisibleText);
        Assert.Equal(new[] { "Read ", "our", " ", "policy" }, texts.Select(t => t.Text));
        Assert.True(texts[1].Bold);
        Assert.Equal(new Color(0, 0, 1), texts[3].Color);
        Assert.Equal(180, texts[3].Position.X, 3);

        var tap = new Tapper(_host);
        tap.Click(new Vector2(200, 20));
        tap.Click(new Vector2(50, 20));
        Assert.Equal(new[] { "PrivacyPolicy" }, clicked);
    }

    [Fact]
    public void UnknownTagsStayAsText()
    {
        var label = UiKit.Element("Odd", _canvas, 0, 0, 1000, 100).AddLabel("a <size=3>b</size> <color=nope>c", 40, TextAnchor.UpperLeft);

        Assert.Equal("a <size=3>b</size> <color=nope>c", label.VisibleText);
        Assert.False(label.HasLinks);
    }
}
