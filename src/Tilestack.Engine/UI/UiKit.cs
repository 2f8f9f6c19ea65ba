using System.Numerics;
using Tilestack.Engine.Rendering;

namespace Tilestack.Engine.UI;

/// <summary>
/// Builds interface objects in code: canvases, elements placed by anchors or by a top-left rectangle,
/// and the images, labels and buttons on them; also the world's main camera. Elements come back as
/// their rect transforms, so a screen reads as a list of calls:
/// <c>UiKit.Element("Ok", panel, 40, 600, 400, 120).AddImage(color, sprite, ImageType.Sliced).AddButton("OK", 50, Color.White)</c>.
/// </summary>
public static class UiKit
{
    /// <summary>A root canvas over the whole window, drawn at <paramref name="sortOrder"/> among the canvases.</summary>
    public static RectTransform Canvas(string name, int sortOrder = 0)
    {
        var gameObject = GameObject.CreateWith<RectTransform>(name);
        gameObject.AddComponent<Canvas>().SortOrder = sortOrder;
        var rect = (RectTransform)gameObject.Transform;
        rect.Stretch();
        return rect;
    }

    /// <summary>The main camera, looking at <paramref name="position"/>; unset values keep the camera's own.</summary>
    public static Camera Camera(Color? background = null, float? orthographicSize = null, Vector2 position = default)
    {
        var gameObject = new GameObject("Main Camera") { Tag = Rendering.Camera.MainCameraTag };
        gameObject.Transform.Position = new Vector3(position, -10f);
        var camera = gameObject.AddComponent<Camera>();
        if (background is { } color) camera.BackgroundColor = color;
        if (orthographicSize is { } size) camera.OrthographicSize = size;
        return camera;
    }

    /// <summary>An element stretched over its whole parent.</summary>
    public static RectTransform Element(string name, Transform parent)
    {
        var rect = (RectTransform)GameObject.CreateWith<RectTransform>(name, parent).Transform;
        rect.Stretch();
        return rect;
    }

    /// <summary>An element anchored at one point of its parent, as <see cref="RectTransform.Place"/> places it.</summary>
    public static RectTransform Element(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var rect = (RectTransform)GameObject.CreateWith<RectTransform>(name, parent).Transform;
        rect.Place(anchor, position, size, pivot);
        return rect;
    }

    /// <summary>An element with its top-left corner at (<paramref name="x"/>, <paramref name="y"/>) from the parent's top-left, y down.</summary>
    public static RectTransform Element(string name, Transform parent, float x, float y, float width, float height) =>
        Element(name, parent, new Vector2(0, 1), new Vector2(x, -y), new Vector2(width, height), new Vector2(0, 1));

    /// <summary>Places <paramref name="rect"/> at <paramref name="landscape"/> in a landscape window; where it is now stays its place in a portrait one.</summary>
    public static RectTransform InLandscape(this RectTransform rect, Placement landscape)
    {
        var oriented = rect.GameObject.GetComponent<OrientedPlacement>() ?? rect.GameObject.AddComponent<OrientedPlacement>();
        oriented.Portrait = Placement.Of(rect);
        oriented.Landscape = landscape;
        oriented.Apply(rect);
        return rect;
    }

    /// <summary>Places <paramref name="rect"/> where <paramref name="other"/> stands, in portrait and in landscape alike.</summary>
    public static RectTransform PlaceLike(this RectTransform rect, RectTransform other)
    {
        if (other.GameObject.GetComponent<OrientedPlacement>() is { } oriented)
        {
            oriented.Portrait.ApplyTo(rect);
            rect.InLandscape(oriented.Landscape);
            rect.GameObject.GetComponent<OrientedPlacement>()!.CoversWindowInLandscape = oriented.CoversWindowInLandscape;
        }
        else Placement.Of(other).ApplyTo(rect);
        return rect;
    }

    /// <summary>Stretches <paramref name="rect"/> over the whole window in a landscape window, whatever its parent; where it is now stays its place in a portrait one.</summary>
    public static RectTransform CoverWindowInLandscape(this RectTransform rect)
    {
        rect.InLandscape(Placement.Of(rect));
        var oriented = rect.GameObject.GetComponent<OrientedPlacement>()!;
        oriented.CoversWindowInLandscape = true;
        return rect;
    }

    /// <summary>Has <paramref name="rect"/> cover the whole window whatever its parent's place and scale (a shade).</summary>
    public static RectTransform CoverWindow(this RectTransform rect)
    {
        if (rect.GameObject.GetComponent<WindowCover>() is null) rect.GameObject.AddComponent<WindowCover>();
        WindowCover.Cover(rect);
        return rect;
    }

    /// <summary>Keeps what <paramref name="rect"/> holds whole and in the middle of a landscape window, scaled down where it is taller (see <see cref="LandscapeFit"/>).</summary>
    public static RectTransform FitInLandscape(this RectTransform rect)
    {
        if (rect.GameObject.GetComponent<LandscapeFit>() is null) rect.GameObject.AddComponent<LandscapeFit>();
        return rect;
    }

    /// <summary>Places <paramref name="rect"/> with its top-left corner at (<paramref name="x"/>, <paramref name="y"/>) of its parent in a landscape window.</summary>
    public static RectTransform InLandscape(this RectTransform rect, float x, float y, float width, float height) =>
        rect.InLandscape(Placement.TopLeft(x, y, width, height));

    /// <summary>An image on <paramref name="rect"/>; a sliced image without a sprite is drawn simple.</summary>
    public static Image AddImage(this RectTransform rect, Color color, Sprite? sprite = null, ImageType type = ImageType.Simple,
        bool raycastTarget = true)
    {
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        image.Type = sprite is null && type == ImageType.Sliced ? ImageType.Simple : type;
        image.RaycastTarget = raycastTarget;
        return image;
    }

    /// <summary>A label on <paramref name="rect"/>, white unless <paramref name="color"/> is given.</summary>
    public static Label AddLabel(this RectTransform rect, string text, float size, TextAnchor alignment = TextAnchor.MiddleCenter,
        bool bold = false, Color? color = null, bool raycastTarget = true)
    {
        var label = rect.GameObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Alignment = alignment;
        label.Bold = bold;
        label.Color = color ?? Color.White;
        label.RaycastTarget = raycastTarget;
        return label;
    }

    /// <summary>A button pressed on <paramref name="target"/>, which takes taps and shows the press.</summary>
    public static Button AddButton(this Image target)
    {
        target.RaycastTarget = true;
        var button = target.GameObject.AddComponent<Button>();
        button.TargetGraphic = target;
        return button;
    }

    /// <summary>A button on <paramref name="target"/> with a centred caption over it, named "Caption", that takes no taps.</summary>
    public static Button AddButton(this Image target, string caption, float size, Color color, bool bold = false)
    {
        var button = target.AddButton();
        Element("Caption", target.Transform).AddLabel(caption, size, TextAnchor.MiddleCenter, bold, color, raycastTarget: false);
        return button;
    }
}
