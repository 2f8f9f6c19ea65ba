/*
 * Fills an area with one clickable card per tile face and registers each card's cover and face
 * images with a TilePalette component. A press passes the card's id to the palette, and the face
 * images start without sprites.
 */
using System.Numerics;
using LevelBuilder.Scripts;
using ThemeSwitcher.Interfaces;
using Tilestack.Engine;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.UI;

namespace Scenes.Views;

/// <summary>The palette: one card per face, in rows across its area.</summary>
public static class TilePaletteView
{
    public const int Columns = 14;

    public static TilePalette Build(RectTransform area, Sprite? cardSprite, Sprite? selectedCardSprite, TilesSelector selector, BaseThemeManager? themeManager)
    {
        var palette = area.GameObject.AddComponent<TilePalette>();
        palette.selector = selector;
        palette.themeManager = themeManager;
        palette.cardSprite = cardSprite;
        palette.selectedCardSprite = selectedCardSprite;
        // Rounded up so that a partial last row gets its space: 30 faces would need (30 + 13) / 14
        // = 3 rows.
        var rows = (BaseThemeManager.TileSpritesCount + Columns - 1) / Columns;
        var size = area.Size;
        var cell = new Vector2(size.X / Columns, size.Y / rows);
        for (var i = 0; i < BaseThemeManager.TileSpritesCount; i++)
        {
            // Ids start at 1, so card id sits at index id - 1 in the list. The local copy also
            // gives each click handler its own value, since the for variable is shared.
            var id = i + 1;
            var rect = UiKit.Element($"Card {id}", area, i % Columns * cell.X + 3, i / Columns * cell.Y + 3, cell.X - 6, cell.Y - 6);
            var cover = rect.AddImage(Color.White, cardSprite, ImageType.Sliced);
            cover.AddButton().OnClick.AddListener(() => palette.SelectCard(id));
            var face = UiKit.Element("Face", rect, 6, 6, cell.X - 18, cell.Y - 18).AddImage(Color.White, raycastTarget: false);
            face.PreserveAspect = true;
            palette.cards.Add((cover, face));
        }
        return palette;
    }
}
