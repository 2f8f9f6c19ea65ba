/*
 * At start this waits for the level pack of its difficulty and writes the player's stars against
 * the pack's maximum. Construct has to run before Start, because WriteAsync uses both providers
 * without a null check.
 */
using LevelSystem;
using Storage;
using Tilestack.Engine;
using Tilestack.Engine.Tasks;
using Tilestack.Engine.UI;

namespace UI.Menu;

/// <summary>The stars held in one difficulty out of the stars it offers ("47/360") on its button.</summary>
public sealed class ButtonWithStars : Component
{
    public const int StarsPerLevel = 3;

    public LevelType _levelType;
    public Label? _starsCountText;

    private ILevelInfoProvider _levelInfoProvider = null!;
    private ILevelDataProvider _levelDataProvider = null!;

    public void Construct(ILevelInfoProvider levelInfoProvider, ILevelDataProvider levelDataProvider)
    {
        _levelInfoProvider = levelInfoProvider;
        _levelDataProvider = levelDataProvider;
    }

    protected override void Start() => WriteAsync().Forget();

    public async Task WriteAsync()
    {
        // The star count is read after this wait, so it is current when the caption is written.
        var levels = await _levelDataProvider.GetLevels(_levelType);
        if (_starsCountText is not null) _starsCountText.Text = Caption(_levelInfoProvider.GetStarsCount(_levelType), levels.Count);
    }

    /// <summary>
    /// A pack of 120 levels offers 3 * 120 = 360 stars, so 47 held gives "47/360".
    /// </summary>
    public static string Caption(int stars, int levelCount) => FormattableString.Invariant($"{stars}/{StarsPerLevel * levelCount}");
}
