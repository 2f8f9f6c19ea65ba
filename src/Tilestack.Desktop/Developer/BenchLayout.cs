using Tilestack.Engine;
using Tilestack.Engine.UI;

namespace Tilestack.Desktop.Developer;

/// <summary>The layout the developer benches share: a backdrop, a title, a status line and a column of light buttons.</summary>
internal static class BenchLayout
{
    private static readonly Color ButtonColor = new(0.95f, 0.95f, 0.92f);
    private static readonly Color CaptionColor = new(0.12f, 0.12f, 0.16f);

    /// <returns>The canvas, and the status line under the title.</returns>
    public static (RectTransform Canvas, Label Status) Build(string title, Color backdrop, float statusHeight)
    {
        var canvas = UiKit.Canvas("Canvas");
        UiKit.Element("Backdrop", canvas, 0, 0, 1080, 1920).AddImage(backdrop, raycastTarget: false);
        UiKit.Element("Title", canvas, 40, 60, 1000, 100).AddLabel(title, 72, bold: true);
        var status = UiKit.Element("Status", canvas, 40, 180, 1000, statusHeight).AddLabel("", 40, TextAnchor.UpperLeft);
        status.Wrap = true;
        return (canvas, status);
    }

    /// <summary>A wide button named <paramref name="name"/> at <paramref name="y"/> reference pixels from the top.</summary>
    public static RectTransform Button(RectTransform canvas, string name, string caption, float y, Action click)
    {
        var button = UiKit.Element(name, canvas, 140, y, 800, 120);
        button.AddImage(ButtonColor).AddButton(caption, 48, CaptionColor).OnClick.AddListener(click);
        return button;
    }
}
