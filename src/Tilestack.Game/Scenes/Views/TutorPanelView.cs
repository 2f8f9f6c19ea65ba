using System.Numerics;
using Tilestack.Engine;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.UI;
using Tutor;
using UI;

namespace Scenes.Views;

/// <summary>The tutorial's panel: the instruction strip above the board and the skip button below it, hidden together at the end.</summary>
public static class TutorPanelView
{
    public const float TextSize = 44f;

    private static readonly Color TextColor = new(0.98f, 0.96f, 0.9f);

    public static void Build(RectTransform canvas, SpriteAtlas? ui, TermCaptions captions, TutorDirector director)
    {
        var panel = UiKit.Element("TutorPanel", canvas);
        var strip = UiKit.Element("InstructionStrip", panel, new Vector2(0.5f, 1f), new Vector2(0f, -20f), new Vector2(1040f, 220f), new Vector2(0.5f, 1f));
        strip.AddImage(new Color(0.07f, 0.2f, 0.27f, 0.82f), ui?.GetSprite("Panel"), ImageType.Sliced, raycastTarget: false);
        var text = UiKit.Element("InstructionText", strip, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(980f, 200f), new Vector2(0.5f, 0.5f))
            .AddLabel("", TextSize, bold: true, color: TextColor, raycastTarget: false);
        text.Wrap = true;
        var skip = UiKit.Element("SkipButton", panel, new Vector2(0.5f, 0f), new Vector2(0f, 85f), new Vector2(400f, 110f), new Vector2(0.5f, 0.5f))
            .AddImage(ui is null ? new Color(0.08f, 0.24f, 0.31f) : Color.White, ui?.GetSprite("ButtonSecondary"), ImageType.Sliced)
            .AddButton("", 50f, TextColor, bold: true);
        captions.Add(skip.GetComponentInChildren<Label>()!, "Tutorial/Skip");
        skip.OnClick.AddListener(director.SkipTutor);
        director.tutorPanel = panel.GameObject;
        director.instructionStrip = strip.GameObject;
        director.tutorText = text;
    }
}
