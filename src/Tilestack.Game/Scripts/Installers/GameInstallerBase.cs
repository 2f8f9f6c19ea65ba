/*
 * Registers what a board scene needs in the container, on top of what SceneLoaderInstaller binds.
 * The public fields supply this scene's own objects, while coins, player statuses and interface
 * sounds come from static instances. GameInstaller and GODInstaller call this InstallBindings
 * before binding their own objects, so a binding added here reaches both.
 */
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
public class GameInstallerBase : SceneLoaderInstaller
{
    /// <summary>
    /// Nothing here assigns these public fields and null! only quiets the compiler, so they must be
    /// filled before InstallBindings runs.
    /// </summary>
    public GameTileGenerator gameTileGenerator = null!;
    public BaseThemeManager themeManager = null!;
    public Field field = null!;
    public GameSoundManager gameSoundManager = null!;

    /// <summary>The template of one board tile.</summary>
    public ObjectTemplate tile = null!;

    public GlobalGameData gameData = null!;

    private PlayerStatusesLocalProvider? _playerStatusesLocalProvider;
    private UISoundManager? _uiSoundManager;

    public override void InstallBindings()
    {
        base.InstallBindings();
        // Takes the kept instance, else searches the loaded scenes; the result is null when
        // neither has one.
        _uiSoundManager = FindPersistent(UISoundManager.Instance);
        _playerStatusesLocalProvider = PlayerStatusesLocalProvider.Instance;

        Container.BindFactory<Tile, GameTileFactory>(tile);
        Container.BindInstance(field);
        Container.BindInstance(gameTileGenerator);
        Container.BindInstance(themeManager);
        Container.BindInstance(gameData);
        // Bound under the interface, so consumers must ask for ICoinsProvider rather than the
        // concrete provider.
        Container.BindInstance<ICoinsProvider>(CoinsLocalProvider.Instance);
        Container.BindInstance(_playerStatusesLocalProvider);
        Container.BindInstance(gameSoundManager);
        Container.BindInstance(_uiSoundManager);
    }
}
