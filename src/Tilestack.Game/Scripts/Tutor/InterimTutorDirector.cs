using Game;
using Loaders;
using Tilestack.Engine;
using Tilestack.Engine.UI;
using Utils;

namespace Tutor;

/// <summary>
/// A plain stand-in for the tutorial until the guided one exists: the tutorial level is played on the
/// ordinary board, and when it is cleared or skipped the tutorial counts as passed and the menu opens.
/// </summary>
public sealed class InterimTutorDirector : Component
{
    public const string WelcomeTerm = "Tutorial/Welcome";
    public const string SkipTerm = "Tutorial/Skip";

    public Label? welcomeText;
    public Label? skipText;

    private GameLoader _gameLoader = null!;
    private bool _finished;

    public void Construct(Field field, GameLoader gameLoader)
    {
        _gameLoader = gameLoader;
        field.OnFinishLevel += Finish;
    }

    protected override void Start()
    {
        if (welcomeText is not null) welcomeText.Text = Localization.Get(WelcomeTerm);
        if (skipText is not null) skipText.Text = Localization.Get(SkipTerm);
    }

    /// <summary>Ends the tutorial: stored as passed (flushed at once), then the menu.</summary>
    public void Finish()
    {
        if (_finished) return;
        _finished = true;
        Settings.SetInt(GlobalConstants.TutorPassedKey, 1);
        Settings.Save();
        _gameLoader.LoadMenu(false);
    }
}
