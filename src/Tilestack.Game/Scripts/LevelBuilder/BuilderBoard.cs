using System.Numerics;
using Tilestack.Engine;
using Tilestack.Engine.Input;
using Tilestack.Engine.UI;

namespace LevelBuilder.Scripts;

/// <summary>
/// Takes the designer's pointer on the builder's board and hands it to the tile or point under it: a press on a
/// tile of the viewed layer deletes it, a press on an offered point places the selected face there, and the
/// points passed over while the button is held act as pressed, so dragging paints on.
/// </summary>
public sealed class BuilderBoard : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    /// <summary>The room the grid has on the screen, in interface pixels.</summary>
    public static readonly Vector2 Area = new(990, 1120);

    public BuilderField field = null!;

    private Point? _hovered;
    private bool _painting;

    public void OnPointerDown(PointerEventData eventData)
    {
        var position = Local(eventData.Position);
        if (TileAt(position) is { } tile)
        {
            _painting = false;
            tile.OnClick();
            return;
        }
        _painting = true;
        Enter(field.PointsGenerator.PointAt(position));
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (_painting) Enter(field.PointsGenerator.PointAt(Local(eventData.Position)));
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        _painting = false;
        Enter(null);
    }

    private void Enter(Point? point)
    {
        if (point == _hovered) return;
        if (_hovered.IsAlive()) _hovered!.OnPointerExit();
        _hovered = point;
        if (point is not null && point.IsShown) point.OnPointerEnter(_painting);
    }

    // The tile of the viewed layer whose body holds the position.
    private Tile? TileAt(Vector2 position)
    {
        var layout = field.PointsGenerator.Layout;
        var layer = field.LayerPanel.CurrentLayer;
        return field.TileGenerator.Tiles.FirstOrDefault(tile => tile.sortingOrder == layer
            && Math.Abs(position.X - layout.Centre(tile.index.X, tile.index.Y, layer).X) < layout.TileWidth / 2
            && Math.Abs(position.Y - layout.Centre(tile.index.X, tile.index.Y, layer).Y) < layout.TileHeight / 2);
    }

    // From reference pixels to the board's own units, which differ when the screen is shown scaled.
    private Vector2 Local(Vector2 reference)
    {
        var board = (RectTransform)Transform;
        var rect = board.ReferenceRect;
        var scale = rect.Width > 0f ? board.Size.X / rect.Width : 1f;
        return (reference - new Vector2(rect.X, rect.Y)) * scale;
    }
}
