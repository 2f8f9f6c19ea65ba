using Tilestack.Engine;

namespace Tilestack.Desktop.Demo;

/// <summary>The scenes the program runs until the game registers its own: a look at drawing and a load for timing.</summary>
public static class DemoScenes
{
    public static void RegisterAll()
    {
        SceneManager.Register(0, new DemoScene());
        SceneManager.Register(1, new StatsScene());
    }

    /// <summary>A camera that shows the whole 1080x1920 game area at 100 pixels per unit.</summary>
    internal static void AddCamera(SceneBuilder builder)
    {
        var camera = builder.Create("Main Camera");
        camera.Tag = Engine.Rendering.Camera.MainCameraTag;
        camera.AddComponent<Engine.Rendering.Camera>().OrthographicSize = 9.6f;
    }
}
