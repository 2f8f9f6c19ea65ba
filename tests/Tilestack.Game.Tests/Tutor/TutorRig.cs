using Game.Tests;
using LevelSystem;
using Scenes;
using Storage;
using Tilestack.Engine;
using Tilestack.Engine.Input;
using Tilestack.Engine.Languages;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.Scenes;
using Tilestack.Engine.Services;
using UI;

namespace Tutor.Tests;

/// <summary>
/// The tutorial scene headless on a board of <c>pairs</c> pairs, one pair per row with faces 1, 2, ...;
/// the steps are translated into lower-case english and german. <c>stored</c> runs before the scene wakes.
/// </summary>
internal sealed class TutorRig : IDisposable
{
    public readonly RecordingAnalytics Analytics = new();
    public readonly BoardFixture Board;
    public readonly TutorDirector Director;
    public readonly HintController Pointer;

    public TutorRig(int pairs = 3, Action? stored = null)
    {
        Board = new BoardFixture(LevelType.Easy, BoardFixture.Cells(Pairs(pairs)), scene: TutorScene.SceneName,
            assets: loader =>
            {
                loader.Register("UI_Menu", TestSprites.Atlas("UI_Menu"));
                loader.Register(TutorScene.GuideAtlas, new SpriteAtlas(TutorScene.GuideAtlas, [TestSprites.Sprite("PointerHand", 170, 200)]));
                Localization.UseTables(new LocalizationTables(new Dictionary<string, IReadOnlyDictionary<string, string>>
                {
                    ["english"] = Steps("step"),
                    ["german"] = Steps("schritt"),
                }));
                Localization.DeviceLanguage = "english";
                Localization.CurrentLanguage = "english";
                stored?.Invoke();
            });
        Tilestack.Engine.Services.Analytics.UseService(Analytics);
        Director = SceneManager.FindObjectOfType<TutorDirector>()!;
        Pointer = SceneManager.FindObjectOfType<HintController>()!;
    }

    public static (int X, int Y, int Z, int Face)[] Pairs(int count) =>
        Enumerable.Range(0, count).SelectMany(i => new[] { (0, 4 * i, 0, i + 1), (4, 4 * i, 0, i + 1) }).ToArray();

    private static Dictionary<string, string> Steps(string word) =>
        TutorScene.StepTerms.Select((term, i) => (term, i)).ToDictionary(s => s.term, s => $"{word} {s.i}");

    public LanguageSettingsWindow Languages => Director._languageSettingsWindow;
    public int Coins => CoinsLocalProvider.Instance.CoinsCount;
    public bool PrizeShown => Director.winGamePanel.GameObject.ActiveSelf;
    public IEnumerable<string> Events => Analytics.Lines.Where(l => l.StartsWith("tutor", StringComparison.Ordinal) || l.Contains("tutorial_2"));

    /// <summary>Past the opening: the language window is up.</summary>
    public TutorRig Opened()
    {
        Board.Host.RunFor(0.2);
        return this;
    }

    /// <summary>Past the language window, kept as it was set up.</summary>
    public TutorRig Playing()
    {
        Opened().Director.choiceLanguageButton.Click();
        Board.Host.Step();
        return this;
    }

    /// <summary>Matches the pair of row <paramref name="row"/> and lets it fly off.</summary>
    public void Match(int row)
    {
        Board.Tap(0, 4 * row, 0);
        Board.Tap(4, 4 * row, 0);
        Board.Host.RunFor(1.5);
    }

    /// <summary>Runs until the pointer shows a pair.</summary>
    public void UntilPointer() => Board.Host.RunUntil(() => Pointer.IsShowing);

    public void BackKey()
    {
        InputFeed.KeyDown(Key.Escape);
        Board.Host.Step();
        InputFeed.KeyUp(Key.Escape);
        Board.Host.Step();
    }

    public void Dispose() => Board.Dispose();
}
