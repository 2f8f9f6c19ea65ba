using System.Runtime.InteropServices;
using Tilestack.Engine.Logging;

namespace Tilestack.Engine.MonoGame.Input;

/// <summary>
/// The left mouse button's presses and releases as they happen, read from SDL's event queue. Polling
/// the button once a frame loses a click that goes down and up between two frames (a quick tap on a
/// touchpad); the events keep it.
/// </summary>
internal sealed class SdlMouseButtons : IDisposable
{
    private const string Sdl = "libSDL2-2.0.so.0";
    private const uint MouseButtonDown = 0x401;
    private const uint MouseButtonUp = 0x402;
    private const byte LeftButton = 1;

    private readonly Queue<(int X, int Y, bool Down)> _changes = new();
    private readonly EventFilter _watch;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int EventFilter(IntPtr userData, IntPtr sdlEvent);

    [DllImport(Sdl, CallingConvention = CallingConvention.Cdecl)]
    private static extern void SDL_AddEventWatch(EventFilter filter, IntPtr userData);

    [DllImport(Sdl, CallingConvention = CallingConvention.Cdecl)]
    private static extern void SDL_DelEventWatch(EventFilter filter, IntPtr userData);

    private SdlMouseButtons()
    {
        _watch = OnEvent; // held in a field: SDL keeps only the pointer
        SDL_AddEventWatch(_watch, IntPtr.Zero);
    }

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
    private int OnEvent(IntPtr userData, IntPtr sdlEvent)
    {
        var type = (uint)Marshal.ReadInt32(sdlEvent);
        if (type is MouseButtonDown or MouseButtonUp && Marshal.ReadByte(sdlEvent, 16) == LeftButton)
            _changes.Enqueue((Marshal.ReadInt32(sdlEvent, 20), Marshal.ReadInt32(sdlEvent, 24), type == MouseButtonDown));
        return 1;
    }

    public void Dispose() => SDL_DelEventWatch(_watch, IntPtr.Zero);
}
