/*
 * Initialize puts a level's state on the tile, and a later click hands the stored type and id to
 * the game loader. LevelTilesGenerator calls Initialize again on each fill that applies, so one
 * tile can stand for different levels over time.
 */
using Advertising;
using LevelSystem;
using Loaders;
using Storage;
using Tilestack.Engine;
using Tilestack.Engine.Input;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.UI;

namespace UI.Menu;

/// <summary>One numbered tile of the level grid: open (number and stars, a tap starts the level) or locked.</summary>
public sealed class LevelTile : Component, IPointerClickHandler
{
    /// <summary>
    /// Zero-based index of the level in its pack; the player sees one more, so id 0 reads "1".
    /// </summary>
    public int id;
    public bool isOpen;
    public Sprite? closeSprite;
    public Sprite? openSprite;
    public Label? text;
    public Image? spriteRenderer;
    public GameObject? starsContainer;
    public StarsBehaviour? starsBehaviour;

    private LevelInfo? _levelInfo;
    private GameLoader? _gameLoader;
    private LevelType _levelType;

    public LevelInfo? LevelInfo => _levelInfo;
    public LevelType LevelType => _levelType;

    public void Construct(GameLoader gameLoader) => _gameLoader = gameLoader;

    public void Initialize(LevelInfo levelInfo, LevelType levelType, int newId, bool openState)
    {
        _levelInfo = levelInfo;
        _levelType = levelType;
        id = newId;
        isOpen = openState;
        if (text is not null)
        {
            text.Text = (newId + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            text.GameObject.SetActive(openState);
        }
        starsContainer?.SetActive(openState);
        if (spriteRenderer is not null)
        {
            spriteRenderer.Sprite = openState ? openSprite : closeSprite;
            // Makes the tile tappable again after a click has switched this off.
            spriteRenderer.RaycastTarget = true;
        }
        // A locked tile keeps its earlier star pictures, which stay unseen because their container
        // is off.
        if (openState) starsBehaviour?.UpdateStars(levelInfo.StarsCount);
    }

    /// <summary>An open tile starts its level once: the picture stops taking taps first.</summary>
    public void OnPointerClick(PointerEventData eventData)
    {
        // The picture's RaycastTarget doubles as the "already started" mark, so a second click
        // ends here until Initialize runs again.
        if (!isOpen || spriteRenderer is { RaycastTarget: false }) return;
        if (spriteRenderer is not null) spriteRenderer.RaycastTarget = false;
        InterstitialAdController.CheckToShowInterstitialAd(AdPlacementType.BeforeStartNewGame);
        _gameLoader?.LoadLevel(_levelType, id, switchMusic: true);
    }
}
