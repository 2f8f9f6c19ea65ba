using Tilestack.Engine;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.UI;
using UI;

namespace Scenes.Views;

/// <summary>
/// The language window: a title and one radio row per language the game is translated into, each named in the chosen
/// language, in the middle of a shade over the whole window that comes and goes with it.
/// </summary>
public static class LanguageWindowView
{
    /// <summary>
    /// Each string serves as the row's name, as the end of its "Language/" term and as the value in
    /// LanguageToggle, so a new entry needs a matching term. Six rows of 120 with five gaps of 10
    /// take 770 of the list's 780, so a seventh would not fit.
    /// </summary>
    public static readonly string[] Languages = ["english", "russian", "german", "french", "spanish", "portuguese"];

    public const float Width = 900;
    public const float Height = 1000;

    /// <summary>
    /// Builds the window on its shade over <paramref name="canvas"/>, hidden-able at its own object, with
    /// <paramref name="footer"/> units of room under the list for the caller's own buttons; the caller shows it
    /// through <see cref="LanguageSettingsWindow.Show"/>.
    /// </summary>
    public static LanguageSettingsWindow Build(RectTransform canvas, SpriteAtlas ui, TermCaptions captions, float footer = 0f)
    {
        var shade = LevelScreen.Shade(canvas, "LanguageShade");
        var height = Height + footer;
        var window = DialogKit.Window(LevelScreen.Frame(shade), ui, "LanguageWindow", (1080 - Width) / 2, (1920 - height) / 2, Width, height);
        DialogKit.Title(window, captions, "Language/Title", 900);
        var list = UiKit.Element("List", window, 120, 170, 660, 780);
        list.GameObject.AddComponent<VerticalLayoutGroup>().Spacing = 10;
        var group = list.GameObject.AddComponent<ToggleGroup>();
        var toggles = new List<LanguageToggle>();
        foreach (var language in Languages)
        {
            var row = UiKit.Element(language, list, 0, 0, 660, 120);
            row.AddImage(Color.White, ui.GetSprite("Panel"), ImageType.Sliced);
            var mark = UiKit.Element("Mark", row, 30, 25, 70, 70);
            mark.AddImage(Color.White, ui.GetSprite("RadioOff"), raycastTarget: false);
            var check = UiKit.Element("Check", mark).AddImage(Color.White, ui.GetSprite("RadioOn"), raycastTarget: false);
            var caption = UiKit.Element("Caption", row, 130, 0, 500, 120).AddLabel("", 52, TextAnchor.MiddleLeft, color: DialogKit.Ink, raycastTarget: false);
            captions.Add(caption, () => Localization.Get("Language/" + language).ToUpperInvariant());
            var toggle = row.GameObject.AddComponent<Toggle>();
            toggle.Graphic = check;
            toggle.Group = group;
            var item = row.GameObject.AddComponent<LanguageToggle>();
            item.language = language;
            item.caption = caption;
            toggles.Add(item);
        }
        var component = window.GameObject.AddComponent<LanguageSettingsWindow>();
        component.shade = shade.GameObject;
        component.languageToggles = toggles.ToArray();
        return component;
    }

    /// <summary>Hides a window just built and its shade, before the scene wakes (when hiding the window alone does not yet take the shade along).</summary>
    public static void Hide(LanguageSettingsWindow window)
    {
        window.GameObject.SetActive(false);
        window.shade?.SetActive(false);
    }
}
