using Tilestack.Engine;

namespace UI.Menu.Shop;

/// <summary>
/// What choosing a shop card does: applies the card's theme. The theme is named by the card's id with the
/// kind's suffix taken off the end once ("TileArtTile" is the tile theme "TileArt"). When the changer
/// starts, the card of the theme in use shows its frame without applying the theme again.
/// </summary>
public abstract class ThemeChangerButton : Component
{
    protected ShopItem? _shopItem;
    protected string _theme = "";

    /// <summary>The suffix the kind's ids end with; empty when the id is the theme name itself.</summary>
    protected abstract string Suffix { get; }

    /// <summary>Whether <paramref name="theme"/> is the one in use now.</summary>
    protected abstract bool IsInUse(string theme);

    protected abstract void Apply(string theme);

    public string Theme => _theme;

    /// <summary>The theme named by <paramref name="itemId"/>: the id without <paramref name="suffix"/> at its end.</summary>
    public static string ThemeName(string itemId, string suffix) =>
        suffix.Length > 0 && itemId.EndsWith(suffix, StringComparison.Ordinal) ? itemId[..^suffix.Length] : itemId;

    protected override void Start()
    {
        _shopItem = GetComponent<ShopItem>();
        if (_shopItem is null) return;
        _theme = ThemeName(_shopItem.ItemId, Suffix);
        _shopItem.OnSelected += OnSelected;
        if (IsInUse(_theme)) _shopItem.Select(true);
    }

    protected override void OnDestroy()
    {
        if (_shopItem is not null) _shopItem.OnSelected -= OnSelected;
    }

    private void OnSelected() => Apply(_theme);
}
