using Tilestack.Engine.Resources;
using Tilestack.Engine.Storage;

namespace Tilestack.Engine.Platform;

/// <summary>
/// The running game as a program: asking to quit, and the notices the host gives when the window is
/// minimised or restored, gains or loses focus, and when the game ends. The host raises the notices
/// (<see cref="NotifyPause"/>, <see cref="NotifyFocus"/>, <see cref="NotifyQuit"/>); each goes to the
/// events here and to every active component's OnApplicationPause, OnApplicationFocus or OnApplicationQuit.
/// </summary>
public static class Application
{
    private static ApplicationState State => World.Current.Service<ApplicationState>();

    /// <summary>The folder the game writes to (settings, log).</summary>
    public static string PersistentDataPath => DataFolder.Path;

    /// <summary>The folder of the game's shipped content.</summary>
    public static string DataPath => ContentPaths.Root;

    public static bool IsQuitRequested => State.QuitRequested;
    public static bool IsPaused => State.IsPaused;
    public static bool IsFocused => State.IsFocused;

    /// <summary>Raised by <see cref="Quit"/>; the host ends the run at the end of the frame.</summary>
    public static event Action? QuitRequested { add => State.OnQuitRequested += value; remove => State.OnQuitRequested -= value; }
    public static event Action<bool>? Paused { add => State.OnPaused += value; remove => State.OnPaused -= value; }
    public static event Action<bool>? FocusChanged { add => State.OnFocusChanged += value; remove => State.OnFocusChanged -= value; }
    public static event Action? Quitting { add => State.OnQuitting += value; remove => State.OnQuitting -= value; }

    /// <summary>Asks the host to end the game.</summary>
    public static void Quit()
    {
        var state = State;
        state.QuitRequested = true;
        SafeEvents.Raise(state.OnQuitRequested, "Quit request handler");
    }

    public static void NotifyPause(bool paused)
    {
        var state = State;
        state.IsPaused = paused;
        SafeEvents.Raise(state.OnPaused, paused, "Pause handler");
        World.Current.Broadcast(nameof(Component.OnApplicationPause), c => c.OnApplicationPause(paused));
    }

    public static void NotifyFocus(bool focused)
    {
        var state = State;
        state.IsFocused = focused;
        SafeEvents.Raise(state.OnFocusChanged, focused, "Focus handler");
        World.Current.Broadcast(nameof(Component.OnApplicationFocus), c => c.OnApplicationFocus(focused));
    }

    /// <summary>The game ends: quit notices go out, then the stored settings are written.</summary>
    public static void NotifyQuit()
    {
        SafeEvents.Raise(State.OnQuitting, "Quit handler");
        World.Current.Broadcast(nameof(Component.OnApplicationQuit), c => c.OnApplicationQuit());
        Settings.Save();
    }
}
