/*
 * Build wires one canvas, the board and a PlayTestDirector together in dependency order. The field
 * area comes first because LevelBoard.Build is given it, and the finished board then fills the
 * installer before that is installed. The director sits on the canvas object, holds the captions
 * and the status label, and answers the back button.
 */
using System.Numerics;
using Installers;
using LevelBuilder.Scripts;
using Tilestack.Engine;
using Tilestack.Engine.Scenes;
using Tilestack.Engine.UI;
using UI;

namespace Scenes;

/// <summary>
/// The builder's play-test: the drawn level on the ordinary board, a status line above it and a button back to the
/// builder below. It brings neither the win panel nor the timer, ads or campaign sequence, so a play-test stores nothing.
/// </summary>
public sealed class PlayTestScene : SceneDefinition
{
    public const string SceneName = "PlayTestScene";
    public const string BackTerm = "Builder/BackToBuilder";

    private static readonly Color TextColor = new(0.98f, 0.96f, 0.9f);

    public override string Name => SceneName;

    public override IEnumerable<string> Preloads() => GameScene.BoardPreloads();

    public override void Build(SceneBuilder builder)
    {
        // May be null: the strip and the button then get no sprite and show as plain coloured
        // boxes.
        var ui = GameHud.LoadUiAtlas();
        var canvas = UiKit.Canvas("PlayTestCanvas");
        var captions = canvas.GameObject.AddComponent<TermCaptions>();
        var fieldArea = UiKit.Element("FieldArea", canvas);
        fieldArea.OffsetMin = new Vector2(0f, GameHud.BottomBand);
        // The top offset is negative because y grows upward, so the field ends TopBand below the
        // canvas's upper edge.
        fieldArea.OffsetMax = new Vector2(0f, -GameHud.TopBand);
        var director = canvas.GameObject.AddComponent<PlayTestDirector>();
        director.captions = captions;
        var strip = UiKit.Element("StatusStrip", canvas, new Vector2(0.5f, 1f), new Vector2(0f, -30f), new Vector2(1020f, 140f), new Vector2(0.5f, 1f));
        strip.AddImage(new Color(0.07f, 0.2f, 0.27f, 0.82f), ui?.GetSprite("Panel"), ImageType.Sliced, raycastTarget: false);
        director.statusText = UiKit.Element("StatusText", strip, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(960f, 120f), new Vector2(0.5f, 0.5f))
            .AddLabel("", 50f, bold: true, color: TextColor, raycastTarget: false);
        // White leaves the sprite's own colours unchanged; without the atlas a dark fill keeps the
        // pale caption readable. Centred 85 above the bottom edge and 110 high, the button spans
        // 30 to 140.
        var back = UiKit.Element("BackButton", canvas, new Vector2(0.5f, 0f), new Vector2(0f, 85f), new Vector2(480f, 110f), new Vector2(0.5f, 0.5f))
            .AddImage(ui is null ? new Color(0.08f, 0.24f, 0.31f) : Color.White, ui?.GetSprite("ButtonSecondary"), ImageType.Sliced)
            .AddButton("", 46f, TextColor, bold: true);
        back.OnClick.AddPersistentListener(director.Back);
        captions.Add(back.GetComponentInChildren<Label>()!, BackTerm);

        var board = LevelBoard.Build(builder, fieldArea);
        var installer = builder.Create("GameInstallerBase").AddComponent<GameInstallerBase>();
        // Must precede installing the installer, which would otherwise run without the board's
        // references.
        board.Fill(installer);
        builder.Install(builder.Create("ProvidersInstaller").AddComponent<ProvidersInstaller>());
        builder.Install(installer);
    }
}
