/*
 * Builds interface objects from a name, a parent and a rectangle. Canvas makes the root, Element
 * places a bare rectangle, and Panel, Button and Label add their components on top of Element.
 */
using System.Numerics;
using Tilestack.Engine.UI;

namespace Tilestack.Engine.Tests.UI;

/// <summary>Builds small interfaces for tests.</summary>
internal static class Ui
{
    public static RectTransform Canvas(string name = "Canvas", int sortOrder = 0)
    {
        // Creating the object with a RectTransform is what makes the cast below valid.
        var gameObject = GameObject.CreateWith<RectTransform>(name);
        gameObject.AddComponent<Canvas>().SortOrder = sortOrder;
        var rect = (RectTransform)gameObject.Transform;
        rect.Stretch();
        return rect;
    }

    /// <summary>An element with its top-left corner at (x, y) from the parent's top-left, y down.</summary>
    public static RectTransform Element(string name, Transform parent, float x, float y, float width, float height)
    {
        var rect = (RectTransform)GameObject.CreateWith<RectTransform>(name, parent).Transform;
        // Anchor and pivot are both the parent's top-left corner, (0, 1). Interface space has y
        // up, so y is negated: (10, 20) becomes the anchored position (10, -20).
        rect.Place(new Vector2(0, 1), new Vector2(x, -y), new Vector2(width, height), new Vector2(0, 1));
        return rect;
    }

    public static Image Panel(string name, Transform parent, float x, float y, float width, float height) =>
        Element(name, parent, x, y, width, height).GameObject.AddComponent<Image>();

    public static Button Button(string name, Transform parent, float x, float y, float width = 200, float height = 100)
    {
        // The panel comes first, so the object already has its image when the button is added.
        var image = Panel(name, parent, x, y, width, height);
        return image.GameObject.AddComponent<Button>();
    }

    public static Label Label(string name, Transform parent, string text, float width, float height)
    {
        var label = Element(name, parent, 0, 0, width, height).GameObject.AddComponent<Label>();
        label.Text = text;
        return label;
    }
}
