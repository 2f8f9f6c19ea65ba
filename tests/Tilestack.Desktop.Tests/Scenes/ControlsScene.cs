using Tilestack.Engine;
using Tilestack.Engine.Scenes;
using Tilestack.Engine.UI;

namespace Tilestack.Desktop.Tests.Scenes;

/// <summary>
/// A paged list "Pages" in (140, 300, 800, 600) of four pages coloured red, green, yellow and magenta,
/// and a text field "Field" in (140, 1200, 800, 150). What happens is printed for the test to read:
/// "page changing N", "page settled N", "field TEXT", "ended TEXT".
/// </summary>
public sealed class ControlsScene : SceneDefinition
{
    public static readonly Color[] PageColors = [new(1, 0, 0), new(0, 1, 0), new(1, 1, 0), new(1, 0, 1)];

    public override string Name => "Controls";

    public override void Build(SceneBuilder builder)
    {
        TestScenes.AddCamera(new Color(0, 0, 1));
        var canvas = UiKit.Canvas("Canvas");
        builder.Create("Ready").AddComponent<ReadyReporter>();

        var pages = UiKit.Element("Pages", canvas, 140, 300, 800, 600).AddImage(new Color(0.1f, 0.1f, 0.1f));
        pages.GameObject.AddComponent<RectMask>();
        var content = UiKit.Element("Content", pages.Transform, 0, 0, 800, 600);
        for (var i = 0; i < PageColors.Length; i++)
            UiKit.Element($"Page {i}", content, 0, 0, 800, 600).AddImage(PageColors[i]);
        var snap = pages.GameObject.AddComponent<ScrollSnap>();
        snap.Content = content;
        snap.OnPageChanging.AddListener(page => Console.WriteLine($"page changing {page}"));
        snap.OnPageChanged.AddListener(page => Console.WriteLine($"page settled {page}"));

        var box = UiKit.Element("Field", canvas, 140, 1200, 800, 150).AddImage(Color.White);
        var field = box.GameObject.AddComponent<InputField>();
        var text = UiKit.Element("Field Text", box.Transform, 20, 0, 760, 150).AddLabel("", 70, TextAnchor.MiddleLeft, color: new Color(0.1f, 0.1f, 0.1f));
        field.TextComponent = text;
        field.OnValueChanged.AddListener(value => Console.WriteLine($"field {value}"));
        field.OnEndEdit.AddListener(value => Console.WriteLine($"ended {value}"));
    }
}
