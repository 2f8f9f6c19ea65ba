/*
 * Holds a world's quit, pause and focus flags and the handler delegates Application raises.
 */
namespace Tilestack.Engine.Platform;

internal sealed class ApplicationState
{
    public bool QuitRequested;
    public bool IsPaused;
    public bool IsFocused = true;
    public Action? OnQuitRequested;
    public Action<bool>? OnPaused;
    public Action<bool>? OnFocusChanged;
    public Action? OnQuitting;
}
