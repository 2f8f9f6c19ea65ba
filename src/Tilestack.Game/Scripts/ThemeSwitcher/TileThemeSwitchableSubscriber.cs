/*
 * Start links the tile view on this object to the manager's tile-theme event, and OnDestroy
 * unlinks it.
 */
using ThemeSwitcher.Interfaces;
using Tilestack.Engine;

namespace ThemeSwitcher;

/// <summary>Connects the tile view of its object to the tile-theme change event, until the object is destroyed.</summary>
public sealed class TileThemeSwitchableSubscriber : Component
{
    private BaseThemeManager? _themeManager;
    private IThemeSwitchableTile? _themeSwitchableTileComponent;

    public void Construct(BaseThemeManager themeManager) => _themeManager = themeManager;

    protected override void Start()
    {
        _themeSwitchableTileComponent = GetComponent<IThemeSwitchableTile>();
        // Construct must have run by now; without a manager or a view nothing is subscribed, and
        // no later retry follows.
        if (_themeSwitchableTileComponent is not null && _themeManager is not null)
            _themeManager.EventSystem.OnTileThemeSwitched += _themeSwitchableTileComponent.SwitchTheme;
    }

    protected override void OnDestroy()
    {
        // The manager may already be gone here, so it is checked before its event is touched.
        if (_themeManager.IsAlive() && _themeSwitchableTileComponent is not null)
            _themeManager!.EventSystem.OnTileThemeSwitched -= _themeSwitchableTileComponent.SwitchTheme;
    }
}
