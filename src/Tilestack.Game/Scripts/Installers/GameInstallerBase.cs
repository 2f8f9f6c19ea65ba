using Game;
using Game.Factories;
using GameData;
using LevelSystem;
using Sounds;
using Storage;
using ThemeSwitcher.Interfaces;
using Tilestack.Engine;
using Tilestack.Engine.Injection;
using Tilestack.Engine.Scenes;

namespace Installers;

/// <summary>The bindings of every scene that shows a board: the board, its tiles, themes, sounds and the level providers.</summary>
public class GameInstallerBase : Installer
{
    public GameTileGenerator gameTileGenerator = null!;
    public BaseThemeManager themeManager = null!;
    public Field field = null!;
    public GameSoundManager gameSoundManager = null!;

    /// <summary>The template of one board tile.</summary>
    public ObjectTemplate tile = null!;

    public GlobalGameData gameData = null!;

    private ILevelInfoProvider? _levelInfoProvider;
    private CurrentLevelDataProvider? _currentLevelDataProvider;
    private PlayerStatusesLocalProvider? _playerStatusesLocalProvider;
    private UISoundManager? _uiSoundManager;
    private GlobalSoundSettings? _globalSoundSettings;

    public override void InstallBindings()
    {
        _globalSoundSettings = GlobalSoundSettings.Instance;
        _uiSoundManager = UISoundManager.Instance ?? SceneManager.FindObjectOfType<UISoundManager>();
        _levelInfoProvider = StarsLocalProvider.Instance;
        _currentLevelDataProvider = CurrentLevelDataProvider.Instance;
        _playerStatusesLocalProvider = PlayerStatusesLocalProvider.Instance;

        Container.BindFactory<Tile, GameTileFactory>(tile);
        Container.BindInstance(field);
        Container.BindInstance(gameTileGenerator);
        Container.BindInstance(themeManager);
        Container.BindInstance(gameData);
        Container.BindInstance(_levelInfoProvider);
        Container.BindInstance(_currentLevelDataProvider);
        Container.BindInstance<ICoinsProvider>(CoinsLocalProvider.Instance);
        Container.BindInstance(_playerStatusesLocalProvider);
        Container.BindInstance(gameSoundManager);
        Container.BindInstance(_uiSoundManager);
        Container.BindInstance(_globalSoundSettings);
    }
}
