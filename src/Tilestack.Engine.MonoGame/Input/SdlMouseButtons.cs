using System.Runtime.InteropServices;
using Tilestack.Engine.Logging;
using Tilestack.Engine.MonoGame.Hosting;

namespace Tilestack.Engine.MonoGame.Input;

/// <summary>
/// The left mouse button's presses and releases as they happen, read from SDL's event queue. Polling
/// the button once a frame loses a click that goes down and up between two frames (a quick tap on a
/// touchpad); the events keep it.
/// </summary>
internal sealed class SdlMouseButtons : IDisposable
{
    private const uint MouseButtonDown = 0x401;
    private const uint MouseButtonUp = 0x402;
    private const byte LeftButton = 1;

    private readonly Queue<(int X, int Y, bool Down)> _changes = new();
    private readonly SdlEventWatch _watch;

    private SdlMouseButtons() => _watch = new SdlEventWatch(OnEvent);

    /// <summary>The watch on SDL's events, or null (logged) where SDL cannot be reached and the button is polled instead.</summary>
    public static SdlMouseButtons? TryCreate()
    {
        try { return new SdlMouseButtons(); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Warning($"Mouse button events are not available ({e.Message}); clicks quicker than a frame may be missed.");
            return null;
        }
    }

    /// <summary>The next press or release since the last call, in window pixels; false when there is none.</summary>
    public bool TryTake(out (int X, int Y, bool Down) change) => _changes.TryDequeue(out change);

    // SDL_MouseButtonEvent: type, timestamp, windowID, which (4 bytes each), button, state, clicks, padding, x, y.
    private void OnEvent(IntPtr sdlEvent)
    {
        var type = SdlEventWatch.TypeOf(sdlEvent);
        if (type is MouseButtonDown or MouseButtonUp && Marshal.ReadByte(sdlEvent, 16) == LeftButton)
            _changes.Enqueue((Marshal.ReadInt32(sdlEvent, 20), Marshal.ReadInt32(sdlEvent, 24), type == MouseButtonDown));
    }

    public void Dispose() => _watch.Dispose();
}
