/*
 * Lays out the tile palette by turning the given area into a fixed-column grid and attaching the
 * card generator that fills it, which is returned to the caller.
 */
using System.Numerics;
using LevelBuilder.Scripts;
using ThemeSwitcher.Interfaces;
using Tilestack.Engine.UI;

namespace Scenes.Views;

/// <summary>The palette: its cards in rows across its area, one per face.</summary>
public static class TilePaletteView
{
    public const int Columns = 14;

    public static TileCardsGenerator Build(RectTransform area)
    {
        // Rounds up so a partly filled last row still counts: 30 faces give (30 + 13) / 14 = 3
        // rows.
        var rows = (BaseThemeManager.TileSpritesCount + Columns - 1) / Columns;
        var grid = area.GameObject.AddComponent<GridLayoutGroup>();
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = Columns;
        grid.Spacing = new Vector2(6, 6);
        // Taking the spacing off each cell keeps 14 cells and their 13 gaps within the area's
        // width.
        grid.CellSize = new Vector2(area.Size.X / Columns - 6, area.Size.Y / rows - 6);
        var generator = area.GameObject.AddComponent<TileCardsGenerator>();
        generator.tileCardsContent = area;
        generator.cardsCount = BaseThemeManager.TileSpritesCount;
        return generator;
    }
}
