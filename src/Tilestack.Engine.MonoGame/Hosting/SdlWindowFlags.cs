using System.Runtime.InteropServices;
using Tilestack.Engine.Logging;

namespace Tilestack.Engine.MonoGame.Hosting;

/// <summary>Whether the game's window is minimised or hidden, read from SDL, which MonoGame does not tell.</summary>
internal sealed class SdlWindowFlags
{
    private const string Sdl = "libSDL2-2.0.so.0";
    private const uint Hidden = 0x8;
    private const uint Minimized = 0x40;

    private readonly IntPtr _window;
    private bool _unavailable;

    [DllImport(Sdl, CallingConvention = CallingConvention.Cdecl)]
    private static extern uint SDL_GetWindowFlags(IntPtr window);

    /// <param name="window">The SDL window (MonoGame's window handle).</param>
    public SdlWindowFlags(IntPtr window) => _window = window;

    /// <summary>True while the window is minimised or unmapped; always false (logged once) where SDL cannot be reached.</summary>
    public bool IsMinimised
    {
        get
        {
            if (_unavailable || _window == IntPtr.Zero) return false;
            try { return (SDL_GetWindowFlags(_window) & (Hidden | Minimized)) != 0; }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                _unavailable = true;
                Log.Warning($"The window's minimised state cannot be read ({e.Message}); the game is not told when it is minimised.");
                return false;
            }
        }
    }
}
