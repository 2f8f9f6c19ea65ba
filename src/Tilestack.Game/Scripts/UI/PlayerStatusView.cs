using GameData;
using Tilestack.Engine;
using Tilestack.Engine.UI;

/// <summary>
/// The icon and the name of one player status. The name is a localization term, so it is written in
/// the chosen language and written again when the language changes.
/// </summary>
public sealed class PlayerStatusView : Component
{
    public PlayerStatusIcons? statusIcons;
    public Image? statusImage;
    public Label? statusName;

    private int? _shownLevel;

    public void SetStatusInfo(int playerStatusLevel)
    {
        _shownLevel = playerStatusLevel;
        if (statusImage is not null) statusImage.Sprite = statusIcons?.GetStatusSpriteForPlayerStatusLevel(playerStatusLevel);
        WriteName();
    }

    protected override void Awake() => Localization.LanguageChanged += OnLanguageChanged;

    protected override void OnDestroy() => Localization.LanguageChanged -= OnLanguageChanged;

    private void OnLanguageChanged(string language) => WriteName();

    private void WriteName()
    {
        if (statusName is null || _shownLevel is not { } level) return;
        var term = statusIcons?.GetStatusNameForPlayerStatusLevel(level);
        statusName.Text = term is null ? string.Empty : Localization.Get(term);
    }
}
