using System.Numerics;

namespace Tilestack.Engine.Input;

/// <summary>
/// What the player did this frame. The pointer is in reference pixels: origin at the top-left of the
/// 1080x1920 game area, y down (it can lie outside the area, over the letterbox bars).
/// </summary>
public static class Input
{
    private static InputState S => InputState.Of(World.Current);

    public static Vector2 PointerPosition => S.PointerPosition;

    /// <summary>The pointer moved since the last frame, in reference pixels.</summary>
    public static Vector2 PointerDelta => S.PointerDelta;

    public static bool PointerHeld => S.PointerHeld;
    public static bool PointerDown => S.PointerDownThisFrame;
    public static bool PointerUp => S.PointerUpThisFrame;

    /// <summary>Wheel turns this frame, positive away from the player.</summary>
    public static float ScrollDelta => S.ScrollDelta;

    public static bool GetKeyDown(Key key) => S.KeyDown(key);
    public static bool GetKey(Key key) => S.KeyHeld(key);
    public static bool GetKeyUp(Key key) => S.KeyUp(key);

    /// <summary>Went down this frame, or is held and repeats this frame (after half a second, twenty times a second).</summary>
    public static bool GetKeyDownOrRepeat(Key key) => S.KeyDownOrRepeat(key);

    /// <summary>The device's back key (Escape on the desktop) went down this frame.</summary>
    public static bool BackKeyDown => S.KeyDown(Key.Escape);

    /// <summary>Characters typed this frame, in order (control characters excluded).</summary>
    public static string TypedText => S.TypedText;

    public static bool AnyKeyDown => S.AnyKeyDown;
}
