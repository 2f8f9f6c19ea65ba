using Tilestack.Engine.Platform;

namespace Tilestack.Engine.Hosting;

/// <summary>
/// Turns what the window reports each frame (has it the keyboard focus, is it minimised or hidden) into
/// the application's notices, once for each change. Losing the player sends the focus notice before the
/// pause; getting them back ends the pause before the focus returns. A window opens hidden for a moment:
/// until it has been shown once, hidden does not count as a pause.
/// </summary>
public sealed class WindowNotices
{
    private bool _shown;
    private bool _focused = true;
    private bool _minimised;

    public void Observe(bool focused, bool minimised)
    {
        _shown |= !minimised;
        if (!_shown) minimised = false;
        if (_focused && !focused)
        {
            _focused = false;
            Application.NotifyFocus(false);
        }
        if (_minimised != minimised)
        {
            _minimised = minimised;
            Application.NotifyPause(minimised);
        }
        if (!_focused && focused)
        {
            _focused = true;
            Application.NotifyFocus(true);
        }
    }
}
