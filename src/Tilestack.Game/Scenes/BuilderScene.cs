using System.Numerics;
using GameData;
using LevelBuilder.Scripts;
using LevelSystem;
using Scenes.Views;
using ThemeSwitcher;
using Tilestack.Engine;
using Tilestack.Engine.Scenes;
using Tilestack.Engine.UI;
using UI;

namespace Scenes;

/// <summary>The level builder: a designer draws a level over layers, sees which tiles would be free, and has faces given so it can be finished.</summary>
public sealed class BuilderScene : SceneDefinition
{
    public const string SceneName = "BuilderScene";

    /// <summary>The difficulty whose width the board starts with.</summary>
    public const LevelType StartType = LevelType.Easy;

    public override string Name => SceneName;

    public override IEnumerable<string> Preloads() => [DialogKit.Atlas, BuilderScreenView.BuilderAtlas, TileTemplate.BodyAtlas];

    public override void Build(SceneBuilder builder)
    {
        UiKit.Camera(PersistentObjects.BackgroundColor);
        var installer = builder.Create("LevelBuilderInstaller").AddComponent<LevelBuilderInstaller>();
        installer.themeManager = builder.Create("ThemeManager").AddComponent<ThemeManager>();
        installer.globalGameData = new GlobalGameData();

        var canvas = UiKit.Canvas("BuilderCanvas");
        var captions = canvas.GameObject.AddComponent<TermCaptions>();
        var centre = new Vector2(0.5f, 0.5f);
        var column = UiKit.Element("Column", canvas, centre, Vector2.Zero, new Vector2(1080, 1920), centre);
        var body = Assets.LoadAtlas(TileTemplate.BodyAtlas).GetSprite("Body");
        BuilderScreenView.Build(column, installer, captions, body);
        installer.builderField.levelType = StartType;
        builder.Install(installer);
    }
}
