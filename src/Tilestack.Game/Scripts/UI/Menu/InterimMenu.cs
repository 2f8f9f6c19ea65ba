using Advertising;
using LevelSystem;
using Loaders;
using Tilestack.Engine;
using Tilestack.Engine.UI;

namespace UI.Menu;

/// <summary>
/// A plain stand-in for the main menu until the full one exists: it shows the player's campaign
/// position and starts the level there with the play button. The banner stays hidden in the menu.
/// </summary>
public sealed class InterimMenu : Component
{
    public const string LevelTerm = "Levels/Level";
    public const string PlayTerm = "Menu/Play";

    public Label? levelText;
    public Label? playText;

    private GameLoader _gameLoader = null!;

    public void Construct(GameLoader gameLoader) => _gameLoader = gameLoader;

    protected override void Start()
    {
        BannerAdController.Instance?.HideBanner();
        if (levelText is not null)
            levelText.Text = string.Format(Localization.Get(LevelTerm), SequenceOfLevels.StoredPosition);
        if (playText is not null) playText.Text = Localization.Get(PlayTerm);
    }

    /// <summary>Starts the level at the campaign position, with the play music.</summary>
    public void Play()
    {
        var next = SequenceOfLevels.Instance!.GetNextLevel();
        _gameLoader.LoadLevel(next.Type, next.ID, switchMusic: true);
    }
}
