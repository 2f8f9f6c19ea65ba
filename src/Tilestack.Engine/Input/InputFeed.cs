using System.Numerics;
using Tilestack.Engine.Rendering;

namespace Tilestack.Engine.Input;

/// <summary>
/// How a host hands raw input to the engine between frames: the window backend, a script driver and
/// tests all use this. Everything fed is taken in by the next frame's input phase, in order, so a press
/// and a release between two frames still make a click.
/// </summary>
public static class InputFeed
{
    private static InputState S => InputState.Of(World.Current);

    /// <summary>The window's drawable size in pixels; the game area is letterboxed inside it.</summary>
    public static void SetViewport(int width, int height) => Screen.SetSize(width, height);

    /// <summary>The mouse position in viewport pixels and whether the left button is down.</summary>
    public static void SetPointer(Vector2 viewportPixels, bool leftButtonDown) =>
        S.FeedPointer(Screen.ViewportToReference(viewportPixels), leftButtonDown);

    /// <summary>As <see cref="SetPointer"/>, at a point in reference pixels (origin top-left, y down).</summary>
    public static void SetPointerReference(Vector2 reference, bool down) => S.FeedPointer(reference, down);

    public static void KeyDown(Key key) => S.FeedKey(key, true);
    public static void KeyUp(Key key) => S.FeedKey(key, false);

    /// <summary>A typed character (from the window's text input); control characters are ignored.</summary>
    public static void Type(char character) => S.FeedCharacter(character);

    public static void Type(string text)
    {
        foreach (var c in text) S.FeedCharacter(c);
    }

    /// <summary>Mouse wheel turns, positive away from the player.</summary>
    public static void Scroll(float delta) => S.FeedScroll(delta);
}
