/*
 * Builds one settings row: a caption on the left and a track with a sliding knob on the right. The
 * Toggle on the track gets its colours and the knob's two end points, and its state change is
 * passed to the setting component of type T, which is added to the row and returned.
 */
using Sounds;
using Tilestack.Engine;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.UI;
using UI;
using Toggle = UI.Menu.Toggle;

namespace Scenes.Views;

/// <summary>A settings row: a caption and an animated on/off switch bound to one sound setting.</summary>
public static class SoundSwitchView
{
    private static readonly Color OnColor = new(0.35f, 0.78f, 0.4f);
    private static readonly Color OffColor = new(0.62f, 0.62f, 0.66f);

    public static T Build<T>(RectTransform parent, SpriteAtlas ui, TermCaptions captions, string term, float y) where T : SoundSettingSwitch, new()
    {
        var row = UiKit.Element(term, parent, 90, y, 720, 130);
        captions.Add(UiKit.Element("Caption", row, 0, 0, 440, 130).AddLabel("", 52, TextAnchor.MiddleLeft, color: DialogKit.Ink, raycastTarget: false), term);

        var track = UiKit.Element("Switch", row, 480, 25, 200, 80);
        var toggle = track.GameObject.AddComponent<Toggle>();
        toggle.background = track.AddImage(Color.White, ui.GetSprite("SwitchTrackOff"), ImageType.Sliced);
        toggle.enableColor = OnColor;
        toggle.disableColor = OffColor;
        // The two places are empty elements that serve only as positions. The 80-wide knob on the
        // 200-wide track sits at 0 when off and at 120, flush with the right end, when on.
        toggle.enablePosition = UiKit.Element("OnPlace", track, 120, 0, 80, 80).Transform;
        toggle.disablePosition = UiKit.Element("OffPlace", track, 0, 0, 80, 80).Transform;
        var knob = UiKit.Element("Knob", track, 0, 0, 80, 80);
        knob.AddImage(Color.White, ui.GetSprite("SwitchKnob"), raycastTarget: false);
        toggle.point = knob.Transform;

        var setting = row.GameObject.AddComponent<T>();
        toggle.OnChangeState.AddPersistentListener(setting.ChangeState);
        return setting;
    }
}
