using Tilestack.Engine;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.Scenes;
using Tilestack.Engine.UI;
using Scenes.Views;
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

    public override string Name => "Dialogs";

    public override IEnumerable<string> Preloads() => [DialogKit.Atlas];

    public override void Build(SceneBuilder builder)
    {
        DeveloperScenes.AddCamera(builder);
        var ui = Assets.LoadAtlas(DialogKit.Atlas);
        var canvas = UiKit.Canvas("Canvas");
        var captions = canvas.GameObject.AddComponent<TermCaptions>();
        UiKit.Element("Backdrop", canvas, 0, 0, 1080, 1920).AddImage(new Color(0.13f, 0.33f, 0.42f), raycastTarget: false);

        var rating = RatingWindowView.Build(canvas, ui, captions);
        var languages = LanguageWindowView.Build(canvas, ui, captions);

        var openLanguages = DialogKit.Button(canvas, ui, 140, 1500, captions, "Menu/Language");
        openLanguages.OnClick.AddListener(languages.Show);
        var openRating = DialogKit.Button(canvas, ui, 140, 1640, captions, "Menu/RateUs");
        openRating.OnClick.AddListener(rating.Show);

        GdprWindowView.PolicyLinks(canvas, captions, 40, 1800, 1000, Color.White);
    }
}
