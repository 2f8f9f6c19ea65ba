/*
 * Builds the language window from the Languages array: each entry becomes a row with a radio mark,
 * a translated caption, a Toggle and a LanguageToggle. The toggles share one group on the list
 * object, and the finished LanguageToggle items are handed to the window component in array order.
 */
using Tilestack.Engine;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.UI;
using UI;

namespace Scenes.Views;

/// <summary>The language window: a title and one radio row per language the game is translated into, each named in the chosen language.</summary>
public static class LanguageWindowView
{
    /// <summary>
    /// Each string serves as the row's name, as the end of its "Language/" term and as the value in
    /// LanguageToggle, so a new entry needs a matching term. Six rows of 120 with five gaps of 10
    /// take 770 of the list's 780, so a seventh would not fit.
    /// </summary>
    public static readonly string[] Languages = ["english", "russian", "german", "french", "spanish", "portuguese"];

    /// <summary>Builds the window hidden-able at its own object; the caller shows it through <see cref="LanguageSettingsWindow.Show"/>.</summary>
    public static LanguageSettingsWindow Build(RectTransform parent, SpriteAtlas ui, TermCaptions captions, float x = 90, float y = 120)
    {
        var window = DialogKit.Window(parent, ui, "LanguageWindow", x, y, 900, 1000);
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
            // The filled mark is a child of the empty one and is the toggle's graphic, so the
            // empty ring stays when the choice moves on.
            var check = UiKit.Element("Check", mark).AddImage(Color.White, ui.GetSprite("RadioOn"), raycastTarget: false);
            var caption = UiKit.Element("Caption", row, 130, 0, 500, 120).AddLabel("", 52, TextAnchor.MiddleLeft, color: DialogKit.Ink, raycastTarget: false);
            // Passed as a function, so the name can be looked up again in the language then in
            // use.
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
        component.languageToggles = toggles.ToArray();
        return component;
    }
}
