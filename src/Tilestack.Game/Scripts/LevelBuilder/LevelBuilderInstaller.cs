using GameData;
using Sounds;
using ThemeSwitcher.Interfaces;
using Tilestack.Engine;
using Tilestack.Engine.Injection;

namespace LevelBuilder.Scripts;

/// <summary>
/// The bindings of the level builder's scene: the factories of its tiles, palette cards and grid points, its
/// board, palette selection and layer, the theme of its faces, and the sounds its shared buttons play.
/// </summary>
public sealed class LevelBuilderInstaller : Installer
{
    public BuilderField builderField = null!;
    public PointsGenerator pointsGenerator = null!;
    public TileGenerator tileGenerator = null!;
    public LayerPanel layerPanel = null!;
    public TilesSelector tilesSelector = null!;
    public BaseThemeManager themeManager = null!;
    public GlobalGameData globalGameData = null!;
    public ObjectTemplate tilePrefab = null!;
    public ObjectTemplate tileCardPrefab = null!;
    public ObjectTemplate pointPrefab = null!;

    public override void InstallBindings()
    {
        Container.BindFactory<Tile, TileFactory>(tilePrefab);
        Container.BindFactory<TileCard, TileCardsFactory>(tileCardPrefab);
        Container.BindFactory<Point, PointFactory>(pointPrefab);

        Container.BindInstance(layerPanel);
        Container.BindInstance(tilesSelector);
        Container.BindInstance(themeManager);
        Container.BindInstance(tileGenerator);
        Container.BindInstance(globalGameData);
        Container.BindInstance(pointsGenerator);
        Container.BindInstance(builderField);
        Container.BindInstance(GlobalSoundSettings.Instance);
        Container.BindInstance(FindPersistent(UISoundManager.Instance));
    }
}
