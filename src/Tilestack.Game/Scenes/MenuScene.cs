using System.Numerics;
using Installers;
using LevelSystem;
using Tilestack.Engine;
using Tilestack.Engine.Scenes;
using Tilestack.Engine.UI;
using UI.Menu;

namespace Scenes;

/// <summary>The menu, for now a stand-in: the game's name, the campaign position and a play button, in a panel at the window's centre.</summary>
public sealed class MenuScene : SceneDefinition
{
    public const string SceneName = "MenuScene";

    private static readonly Color TextColor = new(0.98f, 0.96f, 0.9f);

    public override string Name => SceneName;

    public override IEnumerable<string> Preloads() => [GameHud.UiAtlas];

    public override void Build(SceneBuilder builder)
    {
        UiKit.Camera(PersistentObjects.BackgroundColor);
        PersistentObjects.Build(builder);
        builder.Create("SequenceOfLevels").AddComponent<SequenceOfLevels>();

        var ui = GameHud.LoadUiAtlas();
        var canvas = UiKit.Canvas("MenuCanvas");
        var menu = canvas.GameObject.AddComponent<InterimMenu>();
        var centre = new Vector2(0.5f, 0.5f);
        UiKit.Element("Title", canvas, centre, new Vector2(0f, 420f), new Vector2(1000f, 200f), centre)
            .AddLabel("Tilestack", 150f, bold: true, color: TextColor, raycastTarget: false);

        var panel = UiKit.Element("StartPanel", canvas, centre, new Vector2(0f, -60f), new Vector2(820f, 520f), centre);
        panel.AddImage(new Color(0.08f, 0.24f, 0.31f, 0.94f), ui?.GetSprite("Panel"), ImageType.Sliced, raycastTarget: false);
        menu.levelText = UiKit.Element("LevelText", panel, new Vector2(0.5f, 1f), new Vector2(0f, -130f), new Vector2(760f, 120f), centre)
            .AddLabel("", 80f, bold: true, color: TextColor, raycastTarget: false);
        var play = UiKit.Element("PlayButton", panel, new Vector2(0.5f, 0f), new Vector2(0f, 150f), new Vector2(560f, 130f), centre)
            .AddImage(ui is null ? new Color(0.98f, 0.76f, 0.25f) : Color.White, ui?.GetSprite("ButtonPrimary"), ImageType.Sliced)
            .AddButton(InterimMenu.PlayTerm, 64f, TextColor, bold: true);
        play.OnClick.AddPersistentListener(menu.Play);
        menu.playText = play.GetComponentInChildren<Label>();

        builder.Install(builder.Create("SceneLoaderInstaller").AddComponent<SceneLoaderInstaller>());
    }
}
