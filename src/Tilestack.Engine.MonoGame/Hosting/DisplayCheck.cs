using System.Runtime.InteropServices;

namespace Tilestack.Engine.MonoGame.Hosting;

/// <summary>
/// Whether a window can be opened at all. On Linux, SDL left without a usable X server or Wayland
/// compositor falls back to drivers that show nothing, and the game would run unseen for ever.
/// </summary>
public static class DisplayCheck
{
    /// <summary>Null when a window can be opened; otherwise one line saying why not.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("SDL_VIDEODRIVER"))) return null; // chosen by hand
        var wayland = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return wayland ? null : "No display to open the window on: set DISPLAY (for example, run under 'xvfb-run -a').";
        if (wayland || CanOpenX(display) != false) return null;
        return $"Cannot connect to the X display '{display}' that DISPLAY names: is its X server running, and may this user use it?";
    }

    /// <summary>True or false when libX11 answered; null when it is not there to ask (SDL then tries on its own).</summary>
    private static bool? CanOpenX(string display)
    {
        try
        {
            var connection = XOpenDisplay(display);
            if (connection == IntPtr.Zero) return false;
            XCloseDisplay(connection);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    [DllImport("libX11.so.6", CallingConvention = CallingConvention.Cdecl)]
    private static extern IntPtr XOpenDisplay([MarshalAs(UnmanagedType.LPUTF8Str)] string name);

    [DllImport("libX11.so.6", CallingConvention = CallingConvention.Cdecl)]
    private static extern int XCloseDisplay(IntPtr display);
}
