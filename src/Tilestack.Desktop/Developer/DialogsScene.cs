using Tilestack.Engine;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.Scenes;
using Tilestack.Engine.UI;
using UI;
using Utils;

namespace Tilestack.Desktop.Developer;

/// <summary>
/// The language window and the rating prompt without a menu around them: the language window opens at
/// once (its first showing sets it up), buttons open either dialog again, and a line of links leads to
/// the privacy and terms pages. Every caption follows the chosen language.
/// </summary>
public sealed class DialogsScene : SceneDefinition
{
    private const string Atlas = "UI_Menu";
    private static readonly Color Ink = new(0.16f, 0.14f, 0.2f);
    private static readonly string[] Languages = ["english", "russian", "german", "french", "spanish", "portuguese"];

    public override string Name => "Dialogs";

    public override IEnumerable<string> Preloads() => [Atlas];

    public override void Build(SceneBuilder builder)
    {
        DeveloperScenes.AddCamera(builder);
        var ui = Assets.LoadAtlas(Atlas);
        var canvas = UiKit.Canvas("Canvas");
        var captions = canvas.GameObject.AddComponent<TermCaptions>();
        UiKit.Element("Backdrop", canvas, 0, 0, 1080, 1920).AddImage(new Color(0.13f, 0.33f, 0.42f), raycastTarget: false);

        var rating = BuildRating(canvas, ui, captions);
        var languages = BuildLanguages(canvas, ui, captions);

        var openLanguages = Button(canvas, ui, 140, 1500, captions, "Menu/Language");
        openLanguages.OnClick.AddListener(languages.Show);
        var openRating = Button(canvas, ui, 140, 1640, captions, "Menu/RateUs");
        openRating.OnClick.AddListener(rating.Show);

        var links = UiKit.Element("Links", canvas, 40, 1800, 1000, 80).AddLabel("", 36);
        captions.Add(links, () => $"<link=\"{StringExtensions.PrivacyPolicyId}\">{Localization.Get("Consent/PrivacyPolicy")}</link>   ·   " +
            $"<link=\"{StringExtensions.TermsOfUseId}\">{Localization.Get("Consent/TermsOfUse")}</link>");
        links.GameObject.AddComponent<HyperLinkTextHandler>().text = links;
    }

    private static LanguageSettingsWindow BuildLanguages(RectTransform canvas, SpriteAtlas ui, TermCaptions captions)
    {
        var window = UiKit.Element("LanguageWindow", canvas, 90, 120, 900, 1000);
        window.AddImage(Color.White, ui.GetSprite("Window"), ImageType.Sliced);
        captions.Add(UiKit.Element("Title", window, 40, 30, 820, 110).AddLabel("", 56, bold: true, color: Ink), "Language/Title");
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
            var caption = UiKit.Element("Caption", row, 130, 0, 500, 120).AddLabel("", 52, TextAnchor.MiddleLeft, color: Ink, raycastTarget: false);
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

    private static RateUsPanel BuildRating(RectTransform canvas, SpriteAtlas ui, TermCaptions captions)
    {
        var window = UiKit.Element("RateWindow", canvas, 90, 300, 900, 800);
        window.AddImage(Color.White, ui.GetSprite("Window"), ImageType.Sliced);
        captions.Add(UiKit.Element("Title", window, 40, 40, 820, 110).AddLabel("", 60, bold: true, color: Ink), "Rating/Title");
        var message = UiKit.Element("Message", window, 60, 160, 780, 140).AddLabel("", 44, color: Ink);
        message.Wrap = true;
        captions.Add(message, "Rating/Message");
        var stars = new RateStar[5];
        for (var i = 0; i < stars.Length; i++)
        {
            var rect = UiKit.Element($"Star{i + 1}", window, 65 + i * 155, 330, 150, 150);
            rect.AddImage(Color.White, ui.GetSprite("StarBigEmpty"));
            stars[i] = rect.GameObject.AddComponent<RateStar>();
            stars[i].index = i;
            stars[i].activeSprite = ui.GetSprite("StarBig");
        }
        var holder = UiKit.Element("RateUs", canvas);
        holder.GameObject.SetActive(false);
        var panel = holder.GameObject.AddComponent<RateUsPanel>();
        panel.window = window.GameObject;
        panel.stars = stars;
        holder.GameObject.SetActive(true);
        Button(window, ui, 60, 560, captions, "Rating/Rate", 370).OnClick.AddListener(panel.Rate);
        Button(window, ui, 470, 560, captions, "Rating/Later", 370, "ButtonSecondary").OnClick.AddListener(panel.Hide);
        window.GameObject.SetActive(false);
        return panel;
    }

    private static Button Button(RectTransform parent, SpriteAtlas ui, float x, float y, TermCaptions captions, string term,
        float width = 800, string sprite = "ButtonPrimary")
    {
        var button = UiKit.Element(term, parent, x, y, width, 120).AddImage(Color.White, ui.GetSprite(sprite), ImageType.Sliced)
            .AddButton("", 48, Color.White, bold: true);
        captions.Add(button.GetComponentInChildren<Label>()!, term);
        return button;
    }

    /// <summary>Labels that show a text of the chosen language, written again when the language changes.</summary>
    private sealed class TermCaptions : Component
    {
        private readonly List<(Label Label, Func<string> Text)> _labels = new();

        public void Add(Label label, string term) => Add(label, () => Localization.Get(term));

        public void Add(Label label, Func<string> text)
        {
            _labels.Add((label, text));
            label.Text = text();
        }

        protected override void Awake() => Localization.LanguageChanged += Refresh;

        protected override void OnDestroy() => Localization.LanguageChanged -= Refresh;

        private void Refresh(string language)
        {
            foreach (var (label, text) in _labels) label.Text = text();
        }
    }
}
