using System.Numerics;
using Installers;
using Tilestack.Engine;
using Tilestack.Engine.Scenes;
using Tilestack.Engine.UI;
using Tutor;

namespace Scenes;

/// <summary>The tutorial, for now a stand-in: the tutorial level on the board, a welcome line above it and a skip button below.</summary>
public sealed class TutorScene : SceneDefinition
{
    public const string SceneName = Loaders.TutorLoader.TUTOR_SCENE_NAME;

    private static readonly Color TextColor = new(0.98f, 0.96f, 0.9f);

    public override string Name => SceneName;

    public override IEnumerable<string> Preloads() => GameScene.BoardPreloads();

    public override void Build(SceneBuilder builder)
    {
        var ui = GameHud.LoadUiAtlas();
        var canvas = UiKit.Canvas("TutorCanvas");
        var fieldArea = UiKit.Element("FieldArea", canvas);
        fieldArea.OffsetMin = new Vector2(0f, GameHud.BottomBand);
        fieldArea.OffsetMax = new Vector2(0f, -GameHud.TopBand);
        var director = canvas.GameObject.AddComponent<InterimTutorDirector>();
        var strip = UiKit.Element("WelcomeStrip", canvas, new Vector2(0.5f, 1f), new Vector2(0f, -30f), new Vector2(1020f, 200f), new Vector2(0.5f, 1f));
        strip.AddImage(new Color(0.07f, 0.2f, 0.27f, 0.82f), ui?.GetSprite("Panel"), ImageType.Sliced, raycastTarget: false);
        director.welcomeText = UiKit.Element("WelcomeText", strip, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(960f, 180f), new Vector2(0.5f, 0.5f))
            .AddLabel("", 50f, bold: true, color: TextColor, raycastTarget: false);
        director.welcomeText.Wrap = true;
        var skip = UiKit.Element("SkipButton", canvas, new Vector2(0.5f, 0f), new Vector2(0f, 85f), new Vector2(400f, 110f), new Vector2(0.5f, 0.5f))
            .AddImage(ui is null ? new Color(0.08f, 0.24f, 0.31f) : Color.White, ui?.GetSprite("ButtonSecondary"), ImageType.Sliced)
            .AddButton(InterimTutorDirector.SkipTerm, 50f, TextColor, bold: true);
        skip.OnClick.AddPersistentListener(director.Finish);
        director.skipText = skip.GetComponentInChildren<Label>();

        var board = LevelBoard.Build(builder, fieldArea);
        PersistentObjects.Build(builder);

        var installer = builder.Create("GameInstallerBase").AddComponent<GameInstallerBase>();
        board.Fill(installer);
        builder.Install(installer);
    }
}
