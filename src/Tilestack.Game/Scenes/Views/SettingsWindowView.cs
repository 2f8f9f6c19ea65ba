using Sounds;
using Tilestack.Engine;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.UI;
using UI;

namespace Scenes.Views;

/// <summary>The settings window: the sound and music switches, a button that opens the language window, and close.</summary>
public static class SettingsWindowView
{
    public const float Width = 900;
    public const float Height = 860;

    /// <summary>Builds the window shown (the caller hides what holds it); <paramref name="openLanguage"/> and <paramref name="close"/> are its two buttons.</summary>
    public static RectTransform Build(RectTransform parent, SpriteAtlas ui, TermCaptions captions, Action openLanguage, Action close,
        float x = 90, float y = 500)
    {
        var window = DialogKit.Window(parent, ui, "SettingsWindow", x, y, Width, Height);
        DialogKit.Title(window, captions, "Menu/Settings", Width);
        SoundSwitchView.Build<ChangeSoundStateButton>(window, ui, captions, "Menu/Sound", 170);
        SoundSwitchView.Build<ChangeMusicStateButton>(window, ui, captions, "Menu/Music", 320);
        DialogKit.Button(window, ui, 50, 500, captions, "Menu/Language").OnClick.AddPersistentListener(openLanguage);
        DialogKit.Button(window, ui, 50, 660, captions, "Common/Close", sprite: "ButtonSecondary").OnClick.AddPersistentListener(close);
        return window;
    }
}
