using System.Runtime.InteropServices;

namespace Tilestack.Engine.MonoGame.Hosting;

/// <summary>
/// A callback that sees every SDL event as SDL queues it (on the main thread, while MonoGame pumps the
/// events), before MonoGame reads the queue; for what MonoGame does not pass on.
/// </summary>
internal sealed class SdlEventWatch : IDisposable
{
    private const string Sdl = "libSDL2-2.0.so.0";

    private readonly EventFilter _filter;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int EventFilter(IntPtr userData, IntPtr sdlEvent);

    [DllImport(Sdl, CallingConvention = CallingConvention.Cdecl)]
    private static extern void SDL_AddEventWatch(EventFilter filter, IntPtr userData);

    [DllImport(Sdl, CallingConvention = CallingConvention.Cdecl)]
    private static extern void SDL_DelEventWatch(EventFilter filter, IntPtr userData);

    [DllImport(Sdl, CallingConvention = CallingConvention.Cdecl)]
    private static extern int SDL_WaitEventTimeout(IntPtr sdlEvent, int timeoutMilliseconds);

    /// <param name="onEvent">Called with a pointer to the SDL_Event; it must not keep the pointer.</param>
    /// <exception cref="DllNotFoundException">SDL cannot be reached.</exception>
    /// <exception cref="EntryPointNotFoundException">SDL cannot be reached.</exception>
    public SdlEventWatch(Action<IntPtr> onEvent)
    {
        _filter = (_, sdlEvent) =>
        {
            onEvent(sdlEvent);
            return 1;
        }; // held in a field: SDL keeps only the pointer
        SDL_AddEventWatch(_filter, IntPtr.Zero);
    }

    /// <summary>The event's type, the first field of every SDL_Event.</summary>
    public static uint TypeOf(IntPtr sdlEvent) => (uint)Marshal.ReadInt32(sdlEvent);

    /// <summary>
    /// Sleeps until an event (input, a window notice) is queued or <paramref name="timeout"/> passes; the
    /// event stays queued for MonoGame. True when an event ended the wait.
    /// </summary>
    public static bool WaitForAny(TimeSpan timeout) => SDL_WaitEventTimeout(IntPtr.Zero, (int)Math.Ceiling(timeout.TotalMilliseconds)) == 1;

    public void Dispose() => SDL_DelEventWatch(_filter, IntPtr.Zero);
}
