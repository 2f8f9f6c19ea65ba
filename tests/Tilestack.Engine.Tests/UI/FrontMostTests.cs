/*
 * Checks which window FrontMost.Find returns by building windows on two canvases and then
 * switching off the current answer, step by step, until none is left. Each assertion relies on the
 * switches made before it, so the steps can't be reordered.
 */
using Tilestack.Engine.Hosting;
using Tilestack.Engine.UI;

namespace Tilestack.Engine.Tests.UI;

[Collection(EngineCollection.Name)]
public sealed class FrontMostTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_front_window_is_the_one_drawn_last_across_canvases_children_and_hidden_objects()
    {
        // Top is made before Bottom, so its window can win only by sort order, not by being
        // newest.
        var top = UiKit.Canvas("Top", sortOrder: 1);
        var bottom = UiKit.Canvas("Bottom");
        var early = Marked(bottom, "Early");
        var later = Marked(bottom, "Later");
        var inner = Marked((RectTransform)later.Transform, "Inner");
        var above = Marked(top, "Above");

        Assert.Equal("Above", FrontMost.Find<Window>()!.GameObject.Name);
        above.SetActive(false);
        Assert.Equal("Inner", FrontMost.Find<Window>()!.GameObject.Name);
        // Only the component is disabled here; its object stays active, and the window must still
        // be passed over.
        inner.GetComponent<Window>()!.Enabled = false;
        Assert.Equal("Later", FrontMost.Find<Window>()!.GameObject.Name);
        later.SetActive(false);
        Assert.Equal("Early", FrontMost.Find<Window>()!.GameObject.Name);
        early.SetActive(false);
        Assert.Null(FrontMost.Find<Window>());
    }

    private static GameObject Marked(RectTransform parent, string name)
    {
        var element = UiKit.Element(name, parent);
        element.GameObject.AddComponent<Window>();
        return element.GameObject;
    }
}
