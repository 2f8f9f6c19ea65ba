using System.Numerics;
using Tilestack.Engine;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.UI;

namespace UI.Menu;

/// <summary>The pictures of a level tile: open and locked, lit and unlit star.</summary>
public sealed record LevelTileLook(Sprite? Open, Sprite? Locked, Sprite? StarLit, Sprite? StarUnlit);

/// <summary>
/// Builds the level grid in code: a page list of <paramref name="pages"/> pages, each a square-ish
/// block of tiles, under a <see cref="LevelTilesGenerator"/> that fills them.
/// </summary>
public static class LevelGridBuilder
{
    public const int Columns = 4;
    public const int Rows = 5;
    public const int TilesPerPage = Columns * Rows;

    /// <summary>A page list over <paramref name="area"/> with its tiles; the generator still needs its providers.</summary>
    public static LevelTilesGenerator Grid(RectTransform area, LevelTileLook look, int pages)
    {
        var viewport = UiKit.Element("Viewport", area);
        viewport.GameObject.AddComponent<RectMask>();
        var content = UiKit.Element("Pages", viewport);
        var snap = area.GameObject.AddComponent<ScrollSnap>();
        snap.Content = content;
        area.AddImage(Color.Transparent);
        var size = Math.Min(area.Size.X / Columns, area.Size.Y / Rows) * 0.9f;
        for (var page = 0; page < pages; page++)
        {
            var pageRect = UiKit.Element($"Page{page + 1}", content);
            for (var i = 0; i < TilesPerPage; i++)
            {
                var column = i % Columns;
                var row = i / Columns;
                var x = (column - (Columns - 1) / 2f) * size / 0.9f;
                var y = ((Rows - 1) / 2f - row) * size / 0.9f;
                Tile(pageRect, look, x, y, size);
            }
        }
        var generator = area.GameObject.AddComponent<LevelTilesGenerator>();
        generator.scrollSnap = snap;
        generator.levelTileContainer = content.GameObject;
        generator.tilesPerPage = TilesPerPage;
        return generator;
    }

    /// <summary>One tile centred at (<paramref name="x"/>, <paramref name="y"/>) from the page's centre: picture, number and a row of three stars.</summary>
    public static LevelTile Tile(RectTransform page, LevelTileLook look, float x, float y, float size = 100f)
    {
        var centre = new Vector2(0.5f, 0.5f);
        var rect = UiKit.Element("LevelTile", page, centre, new Vector2(x, y), new Vector2(size, size));
        var tile = rect.GameObject.AddComponent<LevelTile>();
        tile.openSprite = look.Open;
        tile.closeSprite = look.Locked;
        tile.spriteRenderer = rect.AddImage(Color.White, look.Locked);
        tile.text = UiKit.Element("Number", rect, centre, new Vector2(0, size * 0.08f), new Vector2(size, size * 0.5f))
            .AddLabel("", size * 0.36f, bold: true, color: new Color(0.27f, 0.2f, 0.12f), raycastTarget: false);
        var starsRect = UiKit.Element("Stars", rect, new Vector2(0.5f, 0f), new Vector2(0, size * 0.22f), new Vector2(size * 0.8f, size * 0.26f));
        tile.starsContainer = starsRect.GameObject;
        var stars = starsRect.GameObject.AddComponent<StarsBehaviour>();
        stars.activeStar = look.StarLit;
        stars.inactiveStar = look.StarUnlit;
        var star = size * 0.24f;
        stars.stars = [.. Enumerable.Range(0, 3).Select(i =>
            UiKit.Element($"Star{i + 1}", starsRect, centre, new Vector2((i - 1) * star, 0), new Vector2(star, star))
                .AddImage(Color.White, look.StarUnlit, raycastTarget: false))];
        tile.starsBehaviour = stars;
        return tile;
    }
}
