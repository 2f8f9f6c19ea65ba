using System.Globalization;
using LevelSystem;
using LevelSystem.Backend;
using Tilestack.Engine;
using Tilestack.Engine.Tasks;
using Tilestack.Engine.UI;

namespace LevelBuilder.Scripts;

/// <summary>
/// The paged list of levels stored on the level backend: <see cref="cardsCount"/> cards a page, the page's range as
/// its title, page buttons that are disabled while a page is fetched (the request and the decoding off the main thread), and a closed list that keeps its page. A page
/// that fails ends with a message and an empty page, never with the indicator left spinning.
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
    public BuilderScreen screen = null!;

    /// <summary>Raised with the level a card loaded into the board.</summary>
    public event Action<LevelData>? LevelLoaded;

    public IBuilderMessages Messages => screen.warningPanel;

    protected override void Start() => body.SetActive(false);

    /// <summary>Opens the list and fetches the current page.</summary>
    public void Load() => BackendTask.Run(Messages, LoadPage, previousButton, nextButton).Forget();

    public void IncreaseIndex()
    {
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

    /// <summary>Closes the list and puts <paramref name="level"/> on the board; one that does not fit leaves the board as it was.</summary>
    public void Hide(LevelData level)
    {
        body.SetActive(false);
        if (screen.LoadLevel(level)) LevelLoaded?.Invoke(level);
    }

    private async Task LoadPage()
    {
        body.SetActive(true);
        var first = currentIndex * cardsCount;
        titleText.Text = string.Create(CultureInfo.InvariantCulture, $"{first}-{first + cardsCount}");
        foreach (var card in levelInfoCards) card.GameObject.SetActive(false);
        loader.SetActive(true);
        try
        {
            var rows = await Task.Run(() => FetchPage(first, cardsCount));
            for (var i = 0; i < Math.Min(levelInfoCards.Count, rows.Count); i++)
            {
                levelInfoCards[i].GameObject.SetActive(true);
                levelInfoCards[i].UpdateData(rows[i]);
            }
        }
        finally { loader.SetActive(false); }
    }

    // The request and the decoding of its rows run off the main thread, so a page fills without a long frame.
    private static async Task<List<StoredLevel>> FetchPage(int first, int count) =>
        (await Back4AppWrapper.LoadLevels(first, count)).results.Select(StoredLevel.Read).ToList();
}
