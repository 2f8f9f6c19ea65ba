using System.Globalization;
using LevelSystem;
using LevelSystem.Backend;
using Tilestack.Engine;
using Tilestack.Engine.Injection;
using Tilestack.Engine.Tasks;
using Tilestack.Engine.UI;

namespace LevelBuilder.Scripts;

/// <summary>
/// The paged list of levels stored on the level backend, newest first: <see cref="cardsCount"/> cards a page,
/// "Page n of N" as its title, page buttons that are disabled while a page is fetched (the request and the
/// decoding off the main thread) and past the last page, and a closed list that keeps its page. A page that fails
/// ends with a message and an empty page, never with the indicator left spinning. Loading a level over a drawing
/// with unsaved changes asks first.
/// </summary>
public sealed class LevelLoader : Component
{
    public int cardsCount = 10;
    public int currentIndex;
    public List<LevelInfoCard> levelInfoCards = [];
    public GameObject body = null!;
    public GameObject loader = null!;
    public Label titleText = null!;
    public Button previousButton = null!;
    public Button nextButton = null!;
    public UIManager screen = null!;

    private BuilderField _builderField = null!;

    [Inject]
    public void Constructor(BuilderField builderField) => _builderField = builderField;

    /// <summary>The number of pages the latest answer gave, at least 1.</summary>
    public int PageCount { get; private set; } = 1;

    /// <summary>Raised with the level a card loaded into the board.</summary>
    public event Action<LevelData>? LevelLoaded;

    public IBuilderMessages Messages => screen.warningPanel;

    protected override void Start() => body.SetActive(false);

    /// <summary>Opens the list and fetches the current page.</summary>
    public void Load() => BackendTask.Run(Messages, LoadPage, previousButton, nextButton).Forget();

    public void IncreaseIndex()
    {
        if (currentIndex + 1 >= PageCount) return;
        currentIndex++;
        Load();
    }

    public void DecreaseIndex()
    {
        if (currentIndex == 0) return;
        currentIndex--;
        Load();
    }

    public void Close() => body.SetActive(false);

    /// <summary>
    /// Closes the list and puts <paramref name="level"/> on the board, after a question when the drawing has unsaved
    /// changes; a level that does not fit leaves the board as it was.
    /// </summary>
    public void Hide(LevelData level)
    {
        body.SetActive(false);
        if (_builderField.HasUnsavedChanges)
            screen.warningPanel.ShowMessage(BuilderTerms.ResetTitle, BuilderTerms.ReplaceDrawing, () => Put(level), static () => { });
        else Put(level);
    }

    private void Put(LevelData level)
    {
        if (screen.LoadLevel(level)) LevelLoaded?.Invoke(level);
    }

    private async Task LoadPage()
    {
        body.SetActive(true);
        var first = currentIndex * cardsCount;
        ShowTitle();
        foreach (var card in levelInfoCards) card.GameObject.SetActive(false);
        loader.SetActive(true);
        try
        {
            var (rows, stored) = await Task.Run(() => FetchPage(first, cardsCount));
            PageCount = Math.Max((stored + cardsCount - 1) / cardsCount, 1);
            ShowTitle();
            for (var i = 0; i < Math.Min(levelInfoCards.Count, rows.Count); i++)
            {
                levelInfoCards[i].GameObject.SetActive(true);
                levelInfoCards[i].UpdateData(rows[i]);
            }
        }
        finally { loader.SetActive(false); }
    }

    private void ShowTitle() =>
        titleText.Text = string.Format(CultureInfo.InvariantCulture, Localization.Get(BuilderTerms.Page), currentIndex + 1, Math.Max(PageCount, currentIndex + 1));

    // The request and the decoding of its rows run off the main thread, so a page fills without a long frame.
    private static async Task<(List<StoredLevel> Rows, int Stored)> FetchPage(int first, int count)
    {
        var page = await Back4AppWrapper.LoadLevels(first, count);
        return (page.results.Select(StoredLevel.Read).ToList(), await Back4AppWrapper.CountLevels());
    }
}
