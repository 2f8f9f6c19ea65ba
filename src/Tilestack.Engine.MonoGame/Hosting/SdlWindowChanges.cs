using System.Runtime.InteropServices;
using Tilestack.Engine.Logging;

namespace Tilestack.Engine.MonoGame.Hosting;

/// <summary>
/// Notices from SDL that the window's pixels may no longer be what was last presented: shown, exposed,
/// resized, restored, focus gained or lost. MonoGame passes only some of these on, and none of the exposes.
/// </summary>
internal sealed class SdlWindowChanges : IDisposable
{
    private const uint WindowEvent = 0x200;
    private const byte Shown = 1, Exposed = 3, Moved = 4, Enter = 10, Leave = 11, TakeFocus = 15, HitTest = 16;

    private readonly SdlEventWatch _watch;
    private readonly Action _onShown;
    private bool _changed = true;
    private bool _shown;

    private SdlWindowChanges(Action onShown)
    {
        _onShown = onShown;
        _watch = new SdlEventWatch(OnEvent);
    }

    /// <param name="onShown">Called once, when the window is first shown (mapped) or exposed.</param>
    /// <returns>The watch, or null (logged) where SDL cannot be reached; then every frame is drawn.</returns>
    public static SdlWindowChanges? TryCreate(Action onShown)
    {
        try { return new SdlWindowChanges(onShown); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Warning($"Window events are not available ({e.Message}); every frame is drawn.");
            return null;
        }
    }

    /// <summary>True once after each change (and at the start): what the window shows must be drawn again.</summary>
    public bool Take()
    {
        var changed = _changed;
        _changed = false;
        return changed;
    }

    // SDL_WindowEvent: type, timestamp, windowID (4 bytes each), then the event byte.
    private void OnEvent(IntPtr sdlEvent)
    {
        if (SdlEventWatch.TypeOf(sdlEvent) != WindowEvent) return;
        var kind = Marshal.ReadByte(sdlEvent, 12);
        if (kind is Moved or Enter or Leave or TakeFocus or HitTest) return;
        _changed = true;
        if (kind is Shown or Exposed && !_shown)
        {
            _shown = true;
            _onShown();
        }
    }

    public void Dispose() => _watch.Dispose();
}
