using System.Numerics;
using System.Text.Json;
using Tilestack.Engine.Input;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.Scenes;

namespace Tilestack.Engine.UI;

/// <summary>
/// What the window shows, piece by piece, in window pixels (origin top-left, y down): every interface
/// element that draws an image or a text and is not faded out, in drawing order, and the world's tap
/// areas. A script writes it to measure a screen's layout: what covers what and how large text is.
/// </summary>
public static class ScreenLayout
{
    /// <summary>One piece: its path of names, "image", "text" or "world", its rectangle, and for a text its font size in window pixels.</summary>
    public sealed record Piece(string Path, string Kind, Rect Rect, float? TextPixels = null, string? Text = null);

    public static List<Piece> Collect()
    {
        var world = World.Current;
        var frame = Screen.Frame;
        var pieces = new List<Piece>();
        var canvases = new List<Canvas>();
        CanvasLayers.Collect(world, canvases);
        foreach (var layer in canvases)
        {
            if (CanvasLayers.InheritedAlpha(layer) <= 0f) continue;
            CanvasLayout.Run(layer.Transform);
            Visit(layer.GameObject, frame, layer.GameObject.Name, pieces, true);
        }
        if (world.Service<CameraRegistry>().Main is { } camera)
            foreach (var collider in SceneManager.FindObjectsOfType<BoxCollider2D>())
                if (collider.IsActiveAndEnabled)
                    pieces.Add(new Piece(collider.GameObject.Name, "world", ToViewport(camera, collider.Bounds)));
        return pieces;
    }

    /// <summary>The pieces as one JSON object, with the window's size and the interface's scale.</summary>
    public static string ToJson()
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteNumber("width", Screen.Width);
            json.WriteNumber("height", Screen.Height);
            json.WriteNumber("scale", Screen.Frame.Scale);
            json.WriteStartArray("pieces");
            foreach (var piece in Collect())
            {
                json.WriteStartObject();
                json.WriteString("path", piece.Path);
                json.WriteString("kind", piece.Kind);
                json.WriteNumber("x", piece.Rect.X);
                json.WriteNumber("y", piece.Rect.Y);
                json.WriteNumber("width", piece.Rect.Width);
                json.WriteNumber("height", piece.Rect.Height);
                if (piece.TextPixels is { } pixels) json.WriteNumber("textPixels", pixels);
                if (piece.Text is { } text) json.WriteString("text", text);
                json.WriteEndObject();
            }
            json.WriteEndArray();
            json.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }

    private static void Visit(GameObject gameObject, ReferenceFrame frame, string path, List<Piece> pieces, bool layerRoot = false)
    {
        if (!gameObject.ActiveSelf || gameObject.IsDestroyed) return;
        if (!layerRoot && CanvasLayers.StartsNestedLayer(gameObject)) return;
        if (CanvasGroup.AlphaOf(gameObject) <= 0f) return;
        if (gameObject.Transform is RectTransform rect)
        {
            var area = ToViewport(frame, rect.ReferenceRect);
            if (gameObject.GetComponent<Image>() is { Enabled: true } image && image.Color.A > 0f)
                pieces.Add(new Piece(path, "image", area));
            if (gameObject.GetComponent<Label>() is { Enabled: true } label && label.Color.A > 0f && label.VisibleText.Trim().Length > 0)
            {
                var m = rect.LocalToWorld;
                var scale = new Vector2(m.M21, m.M22).Length();
                pieces.Add(new Piece(path, "text", area, label.ShownFontSize * scale * frame.Scale, label.VisibleText));
            }
        }
        foreach (var child in gameObject.Transform.Children)
            Visit(child.GameObject, frame, path + "/" + child.GameObject.Name, pieces);
    }

    private static Rect ToViewport(ReferenceFrame frame, Rect reference)
    {
        var min = frame.ReferenceToViewport(new Vector2(reference.X, reference.Y));
        return new Rect(min.X, min.Y, reference.Width * frame.Scale, reference.Height * frame.Scale);
    }

    private static Rect ToViewport(Camera camera, Rect world) =>
        Rect.Spanning(camera.WorldToViewport(new Vector3(world.X, world.Y, 0)), camera.WorldToViewport(new Vector3(world.XMax, world.YMax, 0)));
}
