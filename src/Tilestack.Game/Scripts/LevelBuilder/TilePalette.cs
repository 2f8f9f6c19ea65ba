using ThemeSwitcher.Interfaces;
using Tilestack.Engine;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.UI;

namespace LevelBuilder.Scripts;

/// <summary>The palette of face cards: choosing a card makes its face the one placed; the chosen card is framed and tinted.</summary>
public sealed class TilePalette : Component
{
    public static readonly Color SelectedColor = new(0.7f, 0.7f, 0.7f);

    public TilesSelector selector = null!;
    public BaseThemeManager? themeManager;
    public Sprite? cardSprite;
    public Sprite? selectedCardSprite;

    /// <summary>Card i shows face i + 1.</summary>
    public List<(Image Cover, Image Face)> cards = [];

    protected override void Start() => _ = ShowFaces();

    public void SelectCard(int id)
    {
        selector.SelectedCardId = id;
        for (var i = 0; i < cards.Count; i++)
        {
            var selected = i + 1 == id;
            var color = selected ? SelectedColor : Color.White;
            cards[i].Cover.Sprite = selected ? selectedCardSprite : cardSprite;
            cards[i].Cover.Color = color;
            cards[i].Face.Color = color;
        }
    }

    private async Task ShowFaces()
    {
        if (themeManager is null) return;
        for (var i = 0; i < cards.Count; i++)
        {
            var face = await themeManager.GetTile(i);
            if (IsDestroyed) return;
            cards[i].Face.Sprite = face;
        }
    }
}
