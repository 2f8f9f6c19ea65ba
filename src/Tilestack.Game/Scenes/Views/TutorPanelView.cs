using System.Numerics;
using Tilestack.Engine;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.UI;
using Tutor;
using UI;

namespace Scenes.Views;

/// <summary>
/// The tutorial's panel: the instruction strip above the board and the skip button below it (in a landscape window the
/// strip in the left column and the button at the foot of the right one), hidden together at the end.
/// </summary>
public static class TutorPanelView
{
    public const float TextSize = 44f;
    /// <summary>Room the instruction keeps from the strip's sides.</summary>
    public const float TextMargin = 60f;

    private static readonly Color TextColor = new(0.98f, 0.96f, 0.9f);

    public static void Build(RectTransform canvas, SpriteAtlas? ui, TermCaptions captions, TutorDirector director)
    {
        var panel = UiKit.Element("TutorPanel", canvas);
        // the strip stays inside the top band the board keeps clear
        var strip = UiKit.Element("InstructionStrip", panel, new Vector2(0.5f, 1f), new Vector2(0f, -20f), new Vector2(1040f, GameHud.TopBand - 30f), new Vector2(0.5f, 1f))
            .InLandscape(Placement.At(new Vector2(0f, 1f), new Vector2(30f, -30f), new Vector2(GameHud.SideColumn - 60f, 420f), new Vector2(0f, 1f)));
        strip.AddImage(new Color(0.07f, 0.2f, 0.27f, 0.82f), ui?.GetSprite("Panel"), ImageType.Sliced, raycastTarget: false);
        var text = UiKit.Element("InstructionText", strip, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1040f - 2f * TextMargin, GameHud.TopBand - 50f), new Vector2(0.5f, 0.5f))
            .InLandscape(Placement.Inset(new Vector2(20f, 20f), new Vector2(20f, 20f)))
            .AddLabel("", TextSize, bold: true, color: TextColor, raycastTarget: false);
        text.Wrap = true;
        var skip = UiKit.Element("SkipButton", panel, new Vector2(0.5f, 0f), new Vector2(0f, 85f), new Vector2(400f, 110f), new Vector2(0.5f, 0.5f))
            .InLandscape(Placement.At(new Vector2(1f, 0f), new Vector2(-GameHud.SideColumn / 2f, 85f), new Vector2(360f, 110f)))
            .AddImage(ui is null ? new Color(0.08f, 0.24f, 0.31f) : Color.White, ui?.GetSprite("ButtonSecondary"), ImageType.Sliced)
            .AddButton("", 50f, TextColor, bold: true);
        captions.Add(skip.GetComponentInChildren<Label>()!, "Tutorial/Skip");
        skip.OnClick.AddListener(director.SkipTutor);
        director.tutorPanel = panel.GameObject;
        director.instructionStrip = strip.GameObject;
        director.tutorText = text;
    }
}
