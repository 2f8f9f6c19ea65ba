using System.Numerics;
using FlyText;
using GameOfTheDay;
using Tilestack.Engine;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.UI;
using UI;

namespace Scenes.Views;

/// <summary>
/// The menu's game-of-the-day button with its lock: the captioned button, the countdown under its caption
/// and the floating text of a tap while locked. The scene's injection hands the lock its loader.
/// </summary>
public static class GODButtonView
{
    private static readonly Color CountdownColor = new(1f, 0.95f, 0.75f);

    /// <summary>How far above the button's middle its note starts: 40 units above its top edge.</summary>
    public const float NoteRise = 125f;

    /// <param name="launch">What a tap does; the lock's own launch when not given.</param>
    public static GODLaunchLock Build(RectTransform parent, SpriteAtlas ui, TermCaptions captions, Vector2 anchor, Vector2 position, Action? launch = null)
    {
        var rect = UiKit.Element("GodButton", parent, anchor, position, new Vector2(640f, 170f));
        var button = rect.AddImage(Color.White, ui.GetSprite("ButtonGreen"), ImageType.Sliced).AddButton();
        var caption = UiKit.Element("Caption", rect, new Vector2(0.5f, 1f), new Vector2(0f, -62f), new Vector2(600f, 80f))
            .AddLabel("", 52, bold: true, color: Color.White, raycastTarget: false);
        captions.Add(caption, "Menu/GameOfTheDay");

        var holder = UiKit.Element("Lock", parent).GameObject;
        var lockComponent = holder.AddComponent<GODLaunchLock>();
        lockComponent.godButton = rect.GameObject;
        lockComponent._timerText = UiKit.Element("Countdown", rect, new Vector2(0.5f, 0f), new Vector2(0f, 45f), new Vector2(400f, 60f))
            .AddLabel("", 44, bold: true, color: CountdownColor, raycastTarget: false);
        var flyText = rect.GameObject.AddComponent<FlyTextSource>();
        // on a dark plate between this button and the one above it, rising only a little so it stays clear of both
        flyText._offset = new Vector3(0f, NoteRise, 0f);
        flyText._overrideFontSize = true;
        flyText._fontSize = 32f;
        flyText._plate = ui.GetSprite("PanelDark");
        flyText._settings = new FlyTextSettings { TargetPosition = new Vector2(0f, 10f) };
        lockComponent._flyTextSource = flyText;
        button.OnClick.AddListener(launch ?? lockComponent.LaunchGameOfTheDay);
        return lockComponent;
    }
}
