/*
 * Weighs the player's total of stars against the goal for the next status and picks between two
 * displays: a pair of labels with a separator, or a single label. Construct has to supply both
 * providers before Start runs, since Start takes its numbers from them and nothing here listens
 * for later changes.
 */
using System.Globalization;
using GameData;
using Storage;
using Tilestack.Engine;
using Tilestack.Engine.UI;

/// <summary>
/// The total of stars against the stars the next status needs ("10 / 25"), with the current status icon;
/// once the total reaches the goal only the total shows. Written once when the board begins.
/// </summary>
public sealed class StarsBoardView : Component
{
    public Label? _currentStarsText;
    public Label? _nextStarsText;
    public Label? _separatorText;
    public Label? _overStarsText;
    public Image? _currentStatusIcon;
    public PlayerStatusIcons? _allStatusIcons;

    private ILevelInfoProvider? _levelInfoProvider;
    private PlayerStatusesLocalProvider? _playerStatusesLocalProvider;

    public void Construct(ILevelInfoProvider levelInfoProvider, PlayerStatusesLocalProvider playerStatuses)
    {
        _levelInfoProvider = levelInfoProvider;
        _playerStatusesLocalProvider = playerStatuses;
    }

    protected override void Start()
    {
        // With either provider missing, the labels and the icon stay as the scene set them.
        if (_levelInfoProvider is null || _playerStatusesLocalProvider is null) return;
        var total = _levelInfoProvider.GetAllStarsCount();
        var next = _playerStatusesLocalProvider.GetStarsForNextPlayersStatusCount();
        Write(_currentStarsText, total);
        Write(_nextStarsText, next);
        // Without an icon set the sprite becomes null instead of keeping the scene's own.
        if (_currentStatusIcon is not null)
            _currentStatusIcon.Sprite = _allStatusIcons?.GetStatusSpriteForPlayerStatusLevel(_playerStatusesLocalProvider.CurrentPlayerStatusLevel);
        // A total equal to the goal goes on: 24 of 25 returns here, 25 of 25 swaps the labels. The
        // early return switches no object on or off, so the pair shows only if the scene has it
        // active.
        if (total < next) return;
        _currentStarsText?.GameObject.SetActive(false);
        _nextStarsText?.GameObject.SetActive(false);
        _separatorText?.GameObject.SetActive(false);
        _overStarsText?.GameObject.SetActive(true);
        Write(_overStarsText, total);
    }

    private static void Write(Label? label, int value)
    {
        if (label is not null) label.Text = value.ToString(CultureInfo.InvariantCulture);
    }
}
