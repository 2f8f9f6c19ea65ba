using System.Numerics;
using ThemeSwitcher.Interfaces;
using Tilestack.Engine;
using Tilestack.Engine.Input;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.UI;

namespace LevelBuilder.Scripts;

/// <summary>
/// Shows the builder's board and takes the designer's pointer on it. The points offered on the viewed layer are
/// drawn as cells; the tiles of the viewed layer and below are drawn with their faces, tinted by whether they
/// would be free in play (see <see cref="TileColors"/>); tiles above the viewed layer are hidden. A press on an
/// offered point places the selected face and dragging paints on; a press on a tile of the viewed layer deletes it.
/// </summary>
public sealed class BuilderBoard : Component, IPointerDownHandler, IDragHandler
{
    /// <summary>The room the grid has on the screen, in interface pixels.</summary>
    public static readonly Vector2 Area = new(990, 1120);

    public BuilderField field = null!;
    public TilesSelector selector = null!;
    public GameData.GlobalGameData gameData = null!;
    public BaseThemeManager? themeManager;
    public RectTransform pointsLayer = null!;
    public RectTransform tilesLayer = null!;
    public Sprite? pointSprite;
    public Sprite? bodySprite;

    /// <summary>Where points and tiles sit; made again when the board changes size.</summary>
    public BuilderGridLayout Layout { get; private set; } = null!;

    private Image[,] _points = new Image[0, 0];
    private bool _painting;
    private bool _changed;

    protected override void Start()
    {
        BuildPoints();
        field.TileGenerator.Changed += MarkChanged;
        field.Resized += BuildPoints;
        Redraw();
        _ = RedrawWhenFacesLoaded();
    }

    protected override void OnDestroy()
    {
        field.TileGenerator.Changed -= MarkChanged;
        field.Resized -= BuildPoints;
    }

    // The board may change several times in a frame (a deletion, then its undo); it is drawn once, after the frame's work.
    protected override void LateUpdate()
    {
        if (!_changed) return;
        _changed = false;
        Redraw();
    }

    private void MarkChanged() => _changed = true;

    // One point per cell, for a grid as wide as the board.
    private void BuildPoints()
    {
        Layout = new BuilderGridLayout(Area, (field.Columns + 1) / 2, gameData.TileRatio, gameData.TileOffset, gameData.MaxLayerDepth);
        foreach (var child in pointsLayer.Children.ToList()) GameObject.Destroy(child.GameObject);
        _points = new Image[Layout.Columns, Layout.Rows];
        var size = new Vector2(Layout.TileWidth / 3, Layout.TileWidth / 3);
        for (var x = 0; x < Layout.Columns; x++)
        for (var y = 0; y < Layout.Rows; y++)
        {
            _points[x, y] = UiKit.Element($"Point {x},{y}", pointsLayer, new Vector2(0, 1), Vector2.Zero, size, new Vector2(0.5f, 0.5f))
                .AddImage(Color.White, pointSprite, raycastTarget: false);
        }
    }

    private async Task RedrawWhenFacesLoaded()
    {
        if (themeManager is null) return;
        await themeManager.GetTile(0);
        if (!IsDestroyed) Redraw();
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        _painting = false;
        var point = Local(eventData.Position);
        if (TileAt(point) is { } tile)
        {
            field.ClickTile(tile);
            return;
        }
        _painting = PaintAt(point);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (_painting) PaintAt(Local(eventData.Position));
    }

    private bool PaintAt(Vector2 point) =>
        Layout.CellAt(point, field.LayerPanel.CurrentLayer) is { } cell && field.Paint(cell.X, cell.Y, selector.SelectedCardId) is not null;

    // The tile of the viewed layer whose body holds the point.
    private BuilderTile? TileAt(Vector2 point)
    {
        var layer = field.LayerPanel.CurrentLayer;
        return field.TileGenerator.Tiles.FirstOrDefault(tile => tile.Data.SortingOrder == layer
            && Math.Abs(point.X - Layout.Centre(tile.Data.X, tile.Data.Y, layer).X) < Layout.TileWidth / 2
            && Math.Abs(point.Y - Layout.Centre(tile.Data.X, tile.Data.Y, layer).Y) < Layout.TileHeight / 2);
    }

    private Vector2 Local(Vector2 reference)
    {
        var rect = ((RectTransform)Transform).ReferenceRect;
        return reference - new Vector2(rect.X, rect.Y);
    }

    private void Redraw()
    {
        var layer = field.LayerPanel.CurrentLayer;
        for (var x = 0; x < Layout.Columns; x++)
        for (var y = 0; y < Layout.Rows; y++)
        {
            var offered = field.PointsGenerator.IsOffered(x, y);
            _points[x, y].GameObject.SetActive(offered);
            if (offered) ((RectTransform)_points[x, y].Transform).AnchoredPosition = Flip(Layout.Centre(x, y, layer));
        }
        foreach (var child in tilesLayer.Children.ToList()) GameObject.Destroy(child.GameObject);
        foreach (var tile in field.TileGenerator.Tiles.Where(tile => tile.Data.SortingOrder <= layer)
                     .OrderBy(tile => tile.Data.SortingOrder).ThenByDescending(tile => tile.Data.X).ThenBy(tile => tile.Data.Y))
            DrawTile(tile, layer);
    }

    private void DrawTile(BuilderTile tile, int viewedLayer)
    {
        var data = tile.Data;
        var color = TileColors.Of(data.SortingOrder, tile.IsBusy, viewedLayer);
        var body = UiKit.Element($"Tile {data.X},{data.Y},{data.SortingOrder}", tilesLayer, new Vector2(0, 1),
            Flip(Layout.Centre(data.X, data.Y, data.SortingOrder)), new Vector2(Layout.TileWidth, Layout.TileHeight), new Vector2(0.5f, 0.5f));
        body.AddImage(color, bodySprite, raycastTarget: false);
        var face = themeManager?.TileSprites is { } faces && data.Id - 1 < faces.Length ? faces[data.Id - 1] : null;
        if (face is null) return;
        var inset = Layout.TileWidth * 0.1f;
        UiKit.Element("Face", body, inset, inset, Layout.TileWidth - 2 * inset, Layout.TileHeight - 2 * inset)
            .AddImage(color, face, raycastTarget: false).PreserveAspect = true;
    }

    private static Vector2 Flip(Vector2 local) => new(local.X, -local.Y);
}
