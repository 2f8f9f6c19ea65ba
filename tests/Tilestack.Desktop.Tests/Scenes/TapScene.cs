using System.Numerics;
using Tilestack.Engine;
using Tilestack.Engine.Input;
using Tilestack.Engine.Scenes;
using Tilestack.Engine.UI;

namespace Tilestack.Desktop.Tests.Scenes;

/// <summary>
/// Two overlapping tiles with tap areas: "Lower" at world (0, 0) under "Upper" at (1, 1), both 2x2 units.
/// In reference pixels Lower spans (440..640, 860..1060) and Upper (540..740, 760..960). A button "Open"
/// at the top shows the window "Dialog" over the middle of the screen; its button "Close" hides it.
/// </summary>
public sealed class TapScene : SceneDefinition
{
    public override string Name => "Taps";

    public override void Build(SceneBuilder builder)
    {
        TestScenes.AddCamera(new Color(0.2f, 0.2f, 0.2f));
        foreach (var (name, at, order) in new[] { ("Lower", Vector2.Zero, 1), ("Upper", Vector2.One, 2) })
        {
            var tile = TestScenes.AddSquare(builder, name, at, 2, order == 1 ? [200, 200, 0, 255] : [0, 200, 200, 255], order: order);
            tile.GameObject.AddComponent<BoxCollider2D>().Size = new Vector2(2, 2);
            tile.GameObject.AddComponent<TapReporter>();
        }

        builder.Create("Ready").AddComponent<ReadyReporter>();
        var canvas = UiKit.Canvas("Canvas");
        var open = UiKit.Element("Open", canvas, 340, 100, 400, 150).AddImage(new Color(0.9f, 0.5f, 0.1f)).AddButton();
        var dialog = UiKit.Element("Dialog", canvas, 140, 500, 800, 900).AddImage(new Color(1, 1, 1, 0.9f)).GameObject;
        var window = dialog.AddComponent<Window>();
        var close = UiKit.Element("Close Button", dialog.Transform, 200, 700, 400, 150).AddImage(new Color(0.2f, 0.6f, 0.2f)).AddButton();
        UiKit.Element("Close Label", close.Transform, 0, 0, 400, 150).AddLabel("Close", 60);
        open.OnClick.AddPersistentListener(window.Show);
        close.OnClick.AddPersistentListener(window.Hide);
        dialog.SetActive(false);
    }
}
