/*
 * Registers the objects that a board scene shares in the injection container, on top of the base
 * installer's bindings. The level and daily installers override InstallBindings and call this one
 * before adding their own.
 */
using Game;
using Game.Factories;
using GameData;
using Sounds;
using ThemeSwitcher.Interfaces;
using Tilestack.Engine;
using Tilestack.Engine.Injection;
using Tilestack.Engine.Scenes;

namespace Installers;

/// <summary>The bindings of every scene that shows a board: the board, its tiles, themes and sounds.</summary>
public class GameInstallerBase : SceneLoaderInstaller
{
    /// <summary>
    /// Must be assigned before InstallBindings runs, like the other public fields: null! only
    /// silences the compiler.
    /// </summary>
    public GameTileGenerator gameTileGenerator = null!;
    public BaseThemeManager themeManager = null!;
    public Field field = null!;
    public GameSoundManager gameSoundManager = null!;

    /// <summary>The template of one board tile.</summary>
    public ObjectTemplate tile = null!;

    public GlobalGameData gameData = null!;

    private UISoundManager? _uiSoundManager;

    public override void InstallBindings()
    {
        base.InstallBindings();
        // Comes from a static instance, not from a field set on this installer.
        _uiSoundManager = FindPersistent(UISoundManager.Instance);

        // Bound as a factory over the template, unlike the single instances below.
        Container.BindFactory<Tile, GameTileFactory>(tile);
        Container.BindInstance(field);
        Container.BindInstance(gameTileGenerator);
        Container.BindInstance(themeManager);
        Container.BindInstance(gameData);
        Container.BindInstance(gameSoundManager);
        Container.BindInstance(_uiSoundManager);
    }
}
