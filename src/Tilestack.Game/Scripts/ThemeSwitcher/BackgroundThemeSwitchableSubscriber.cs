using ThemeSwitcher.Interfaces;
using Tilestack.Engine;

namespace ThemeSwitcher;

/// <summary>
/// Connects the background of its object to the background-theme change event. It attaches once, when it
/// starts, and lets go when disabled: a background switched off no longer follows changes.
/// </summary>
public sealed class BackgroundThemeSwitchableSubscriber : Component
{
    private BaseThemeManager? _themeManager;
    private IThemeSwitchableBackground? _themeSwitchableBackgroundComponent;

    public void Construct(BaseThemeManager themeManager) => _themeManager = themeManager;

    protected override void Start()
    {
        _themeSwitchableBackgroundComponent = GetComponent<IThemeSwitchableBackground>();
        if (_themeSwitchableBackgroundComponent is not null && _themeManager is not null)
            _themeManager.EventSystem.OnBackgroundThemeSwitched += _themeSwitchableBackgroundComponent.SwitchTheme;
    }

    protected override void OnDisable()
    {
        if (_themeSwitchableBackgroundComponent is not null && _themeManager.IsAlive())
            _themeManager!.EventSystem.OnBackgroundThemeSwitched -= _themeSwitchableBackgroundComponent.SwitchTheme;
    }
}
