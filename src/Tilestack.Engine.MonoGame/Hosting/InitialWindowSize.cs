using System.Runtime.InteropServices;
using Tilestack.Engine.Logging;

namespace Tilestack.Engine.MonoGame.Hosting;

/// <summary>
/// The size a window opens at when none was asked for: the wanted size, or where the display's usable
/// area (the screen less its panels and docks) is smaller, the largest window of the same shape that
/// fits in it with room for the window's frame and title bar.
/// </summary>
public static class InitialWindowSize
{
    /// <summary>Pixels left free for the window manager's frame across and its title bar and frame down.</summary>
    public const int FrameWidth = 16;
    public const int FrameHeight = 48;

    private const string Sdl = "libSDL2-2.0.so.0";

    [StructLayout(LayoutKind.Sequential)]
    private struct SdlRect
    {
        public int X, Y, W, H;
    }

    [DllImport(Sdl, CallingConvention = CallingConvention.Cdecl)]
    private static extern int SDL_GetDisplayUsableBounds(int displayIndex, out SdlRect rect);

    [DllImport(Sdl, CallingConvention = CallingConvention.Cdecl)]
    private static extern int SDL_GetWindowDisplayIndex(IntPtr window);

    /// <summary>The largest size of <paramref name="wanted"/>'s shape, no larger than it, that fits <paramref name="usable"/> with the frame's room.</summary>
    public static (int Width, int Height) Fit((int Width, int Height) wanted, (int Width, int Height) usable)
    {
        var room = (Width: usable.Width - FrameWidth, Height: usable.Height - FrameHeight);
        if (room.Width <= 0 || room.Height <= 0) return wanted;
        var scale = Math.Min(1.0, Math.Min((double)room.Width / wanted.Width, (double)room.Height / wanted.Height));
        return (Math.Max(1, (int)Math.Floor(wanted.Width * scale)), Math.Max(1, (int)Math.Floor(wanted.Height * scale)));
    }

    /// <summary><paramref name="wanted"/> fitted to the usable area of the display <paramref name="window"/> is on; unchanged (logged) where SDL cannot say.</summary>
    public static (int Width, int Height) ForDisplayOf(IntPtr window, (int Width, int Height) wanted)
    {
        try
        {
            var display = window == IntPtr.Zero ? 0 : Math.Max(0, SDL_GetWindowDisplayIndex(window));
            if (SDL_GetDisplayUsableBounds(display, out var bounds) != 0) return wanted;
            var size = Fit(wanted, (bounds.W, bounds.H));
            if (size != wanted) Log.Info($"The display's usable area is {bounds.W}x{bounds.H}: the window opens at {size.Width}x{size.Height}");
            return size;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Warning($"The display's size cannot be read ({e.Message}); the window opens at {wanted.Width}x{wanted.Height}.");
            return wanted;
        }
    }
}
