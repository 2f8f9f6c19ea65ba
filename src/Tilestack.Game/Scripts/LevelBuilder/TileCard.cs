/*
 * Links a palette card to the shared selector. Initialize stores the face id and starts loading
 * its sprite; SelectCard writes that id to the selector, where Point.OnClick reads it, then moves
 * the highlight here from the previous card. Construct must run before SelectCard.
 */
using ThemeSwitcher.Interfaces;
using Tilestack.Engine;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.UI;

namespace LevelBuilder.Scripts;

/// <summary>One card of the palette: choosing it makes its face the one placed; the chosen card is framed and tinted.</summary>
public sealed class TileCard : Component, IThemeSwitchableTile
{
    /// <summary>The card chosen last, shared by every card.</summary>
    private static TileCard? currentSelectedCard;

    public int tileId;
    public Image coverImage = null!;
    public Image image = null!;
    public Color selectedColor = new(0.7f, 0.7f, 0.7f);
    public Sprite? cardSprite;
    public Sprite? selectedCardSprite;

    private BaseThemeManager? _themeManager;
    private TilesSelector _selector = null!;

    public void Construct(BaseThemeManager themeManager, TilesSelector selector) => (_themeManager, _selector) = (themeManager, selector);

    public void Initialize(int id)
    {
        tileId = id;
        SwitchTheme("");
    }

    public void SwitchTheme(string theme) => _ = ShowFace();

    private async Task ShowFace()
    {
        // Before Construct, Initialize still records the id but loads no face.
        if (_themeManager is null) return;
        // Ids start at 1, so card 1 asks for tile 0.
        var face = await _themeManager.GetTile(tileId - 1);
        // The card may be destroyed during the await.
        if (!IsDestroyed) image.Sprite = face;
    }

    public void SelectCard()
    {
        _selector.SelectedCardId = tileId;
        // The static reference can outlive its card, so a destroyed one is skipped.
        if (currentSelectedCard.IsAlive() && currentSelectedCard != this)
        {
            currentSelectedCard!.SetColor(Color.White);
            currentSelectedCard.coverImage.Sprite = currentSelectedCard.cardSprite;
        }
        currentSelectedCard = this;
        SetColor(selectedColor);
        // Without a selected sprite, only the tint marks the choice.
        coverImage.Sprite = selectedCardSprite ?? cardSprite;
    }

    public void SetColor(Color color)
    {
        coverImage.Color = color;
        image.Color = color;
    }
}
