/*
 * Build lays the board and instruction panel on one canvas and the language and prize windows on a
 * second, drawn in front. TutorDirector is the hub: it is handed the step terms, prize, pointer,
 * windows and continue button, and its FinishTutorAction closes the prize window's path. The board
 * is built from the field area early on, but reaches the installer only at the end, just before
 * installation.
 */
using System.Numerics;
using Installers;
using Scenes.Views;
using Tilestack.Engine;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.Scenes;
using Tilestack.Engine.UI;
using Tutor;
using UI;

namespace Scenes;

/// <summary>
/// The tutorial level: the ordinary board under an instruction strip, a pointer that shows a pair to tap,
/// the language window first and the coin prize at the end.
/// </summary>
public sealed class TutorScene : SceneDefinition
{
    /// <summary>The language window's room under its list for the continue button.</summary>
    private const float ContinueRoom = 150f;

    public const string SceneName = Loaders.TutorLoader.TUTOR_SCENE_NAME;
    public const string GuideAtlas = "UI_Guide";
    public const int PointerSortingOrder = 100;
    public const int Prize = 100;

    public static readonly string[] StepTerms = ["Tutorial/Step1", "Tutorial/Step2", "Tutorial/Step3"];

    public override string Name => SceneName;

    public override IEnumerable<string> Preloads() => [.. GameScene.BoardPreloads(), DialogKit.Atlas, GuideAtlas];

    public override void Build(SceneBuilder builder)
    {
        var ui = GameHud.LoadUiAtlas();
        // The window views need an atlas, so a missing one is replaced by an empty one and the
        // windows still get built.
        var menu = GameHud.LoadUiAtlas(DialogKit.Atlas) ?? new SpriteAtlas(DialogKit.Atlas, []);
        var canvas = UiKit.Canvas("TutorCanvas");
        var captions = canvas.GameObject.AddComponent<TermCaptions>();
        var fieldArea = UiKit.Element("FieldArea", canvas);
        fieldArea.OffsetMin = new Vector2(0f, GameHud.BottomBand);
        fieldArea.OffsetMax = new Vector2(0f, -GameHud.TopBand);
        // In landscape the room is taken from the sides instead: a side column left and right, and
        // only a margin above and below.
        fieldArea.InLandscape(Placement.Inset(new Vector2(GameHud.SideColumn, GameHud.LandscapeMargin), new Vector2(GameHud.SideColumn, GameHud.LandscapeMargin)));
        var board = LevelBoard.Build(builder, fieldArea);
        // The scene's installer binds what these objects are made with, so GameInstallerBase must
        // stay a SceneLoaderInstaller.
        PersistentObjects.Build(builder);
        // An earlier scene may already have brought the interface sounds; the check avoids a
        // second set.
        if (Sounds.UISoundManager.Instance is null) LevelScreen.AddInterfaceSounds(builder);

        var director = builder.Create("TutorDirector").AddComponent<TutorDirector>();
        director._hintTextKeys = StepTerms;
        director.coinsCountOnFirstSession = Prize;
        director._hintController = BuildPointer(builder);
        TutorPanelView.Build(canvas, ui, captions, director);

        var windows = UiKit.Canvas("TutorWindows", sortOrder: 1);
        var windowCaptions = windows.GameObject.AddComponent<TermCaptions>();
        // the window keeps room for its continue button under the list
        var languages = LanguageWindowView.Build(windows, menu, windowCaptions, ContinueRoom);
        // Placed at the window's Height, the button starts right where the list part ends, inside
        // the ContinueRoom passed to the view above.
        director.choiceLanguageButton = DialogKit.Button(languages.Transform as RectTransform ?? throw new InvalidOperationException(), menu,
            100, LanguageWindowView.Height, windowCaptions, "Common/Continue", 700);
        director.choiceLanguageButton.OnClick.AddListener(languages.Hide);
        // The window starts hidden; the director gets the reference to it next.
        LanguageWindowView.Hide(languages);
        director._languageSettingsWindow = languages;
        director.winGamePanel = PrizeWindowView.Build(windows, menu, windowCaptions, "Win/Reward", "Common/Continue", director.FinishTutorAction);

        var installer = builder.Create("GameInstallerBase").AddComponent<GameInstallerBase>();
        board.Fill(installer);
        ClickSounds.AddTo(builder);
        builder.Install(builder.Create("ProvidersInstaller").AddComponent<ProvidersInstaller>());
        builder.Install(installer);
    }

    private static HintController BuildPointer(SceneBuilder builder)
    {
        var pointer = builder.Create("Pointer");
        var image = pointer.AddComponent<SpriteRenderer>();
        image.Sprite = GameHud.LoadUiAtlas(GuideAtlas)?.GetSprite("PointerHand");
        image.SortingOrder = PointerSortingOrder;
        // Zero alpha keeps the pointer invisible at first although its object is active.
        image.Color = new Color(1f, 1f, 1f, 0f);
        var hints = pointer.AddComponent<HintController>();
        hints.hintObject = pointer;
        hints._hintImage = image;
        return hints;
    }
}
