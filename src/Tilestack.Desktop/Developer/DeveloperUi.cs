/*
 * Wraps the creation of canvases, panels and labels so that callers give plain x, y, width and
 * height. Panel and Label both go through Element, which alone converts the coordinates. The
 * returned transforms and components serve as parents for further elements or for more settings.
 */
using System.Numerics;
using Tilestack.Engine;
using Tilestack.Engine.UI;

namespace Tilestack.Desktop.Developer;

/// <summary>Builds interface elements placed by their top-left corner in reference pixels (y down), as a layout is read.</summary>
public static class DeveloperUi
{
    public static RectTransform Canvas(string name, int sortOrder = 0)
    {
        var gameObject = GameObject.CreateWith<RectTransform>(name);
        gameObject.AddComponent<Canvas>().SortOrder = sortOrder;
        return (RectTransform)gameObject.Transform;
    }

    /// <summary>
    /// Coordinates are relative to the parent, not to the screen.
    /// </summary>
    public static RectTransform Element(string name, Transform parent, float x, float y, float width, float height)
    {
        // The cast holds because the object is created with a RectTransform as its transform.
        var rect = (RectTransform)GameObject.CreateWith<RectTransform>(name, parent).Transform;
        // Anchor and pivot (0, 1) are the top-left corner where y grows upwards, hence the sign
        // change: x 40, y 180 becomes (40, -180).
        rect.Place(new Vector2(0, 1), new Vector2(x, -y), new Vector2(width, height), new Vector2(0, 1));
        return rect;
    }

    public static Image Panel(string name, Transform parent, float x, float y, float width, float height, Color color)
    {
        var image = Element(name, parent, x, y, width, height).GameObject.AddComponent<Image>();
        image.Color = color;
        return image;
    }

    public static Label Label(string name, Transform parent, float x, float y, float width, float height, string text,
        float size, TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = false)
    {
        var label = Element(name, parent, x, y, width, height).GameObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Alignment = alignment;
        label.Bold = bold;
        return label;
    }
}
