/*
 * Holds cameras without duplicates and picks the main one afresh on each read, so a changed tag or
 * active state counts at once.
 */
namespace Tilestack.Engine.Rendering;

/// <summary>The enabled cameras of a world, in the order they were enabled.</summary>
internal sealed class CameraRegistry
{
    private readonly List<Camera> _cameras = new();

    public void Add(Camera camera)
    {
        if (!_cameras.Contains(camera)) _cameras.Add(camera);
    }

    public void Remove(Camera camera) => _cameras.Remove(camera);

    public Camera? Main
    {
        get
        {
            Camera? first = null;
            foreach (var camera in _cameras)
            {
                if (!camera.IsActiveAndEnabled) continue;
                if (camera.GameObject.Tag == Camera.MainCameraTag) return camera;
                // Keeps the earliest usable camera as fallback and goes on, since a later tagged
                // one still wins.
                first ??= camera;
            }
            return first;
        }
    }
}
