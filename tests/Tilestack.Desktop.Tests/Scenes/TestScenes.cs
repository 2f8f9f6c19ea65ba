using System.Numerics;
using Tilestack.Engine;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.Scenes;
using Tilestack.Engine.UI;

namespace Tilestack.Desktop.Tests.Scenes;

/// <summary>Scenes made for the desktop tests, each showing one thing to check in a real window.</summary>
public static class TestScenes
{
    public static void RegisterAll()
    {
        SceneManager.Register(0, new DrawingScene());
        SceneManager.Register(1, new TapScene());
        SceneManager.Register(2, new ToneScene());
        SceneManager.Register(3, new TextScene());
        SceneManager.Register(4, new ControlsScene());
        SceneManager.Register(5, new MusicScene());
        SceneManager.Register(6, new VoiceScene());
        SceneManager.Register(7, new CrowdScene());
        SceneManager.Register(8, new DriftScene());
        SceneManager.Register(9, new NoticeScene());
        SceneManager.Register(10, new FaultScene());
    }

    /// <summary>A camera over the 1080x1920 game area at 100 reference pixels per world unit, on a plain background.</summary>
    public static void AddCamera(Color background) => UiKit.Camera(background, 9.6f);

    /// <summary>A square of <paramref name="size"/> world units in one colour, from a texture made in memory.</summary>
    public static SpriteRenderer AddSquare(SceneBuilder builder, string name, Vector2 position, float size, byte[] rgba, Color? tint = null, int order = 0)
    {
        var pixels = new byte[4 * 4 * 4];
        for (var i = 0; i < pixels.Length; i++) pixels[i] = rgba[i % 4];
        var texture = new Texture(name, 4, 4) { Pixels = pixels };
        var square = builder.Create(name);
        square.Transform.Position = new Vector3(position, 0);
        var renderer = square.AddComponent<SpriteRenderer>();
        renderer.Sprite = new Sprite(name, texture, new Rect(0, 0, 4, 4), pixelsPerUnit: 4f / size);
        renderer.Color = tint ?? Color.White;
        renderer.SortingOrder = order;
        return renderer;
    }
}
