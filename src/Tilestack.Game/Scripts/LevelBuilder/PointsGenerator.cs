using System.Numerics;
using GameData;
using Tilestack.Engine;
using Tilestack.Engine.UI;

namespace LevelBuilder.Scripts;

/// <summary>
/// The grid of points over the board's area, at half-tile steps, and which of them the viewed layer offers for
/// a new tile: a point is shown while no tile of that layer covers it (its count of covering tiles is 0) and,
/// above layer 1, while the layer below carries it (<see cref="PointSupport"/>).
/// </summary>
public sealed class PointsGenerator : Component
{
    /// <summary>The parent of every point; made again by <see cref="ClearPoints"/>.</summary>
    public RectTransform container = null!;

    /// <summary>The room the grid has, in interface pixels: the board's safe zone.</summary>
    public Vector2 area;

    public Point[,] pointMatrix = new Point[0, 0];
    public int[,] neighborMatrix = new int[0, 0];

    private PointFactory _pointFactory = null!;
    private TileGenerator _tileGenerator = null!;
    private GlobalGameData _gameData = null!;
    private BuilderField _builderField = null!;

    public void Construct(PointFactory pointFactory, TileGenerator tileGenerator, GlobalGameData gameData, BuilderField builderField) =>
        (_pointFactory, _tileGenerator, _gameData, _builderField) = (pointFactory, tileGenerator, gameData, builderField);

    /// <summary>Where points and tiles sit; made again by every <see cref="GeneratePoints"/>.</summary>
    public BuilderGridLayout Layout { get; private set; } = null!;

    public (int X, int Y) matrixSize => (pointMatrix.GetLength(0), pointMatrix.GetLength(1));

    /// <summary>The grid a board <paramref name="widthCount"/> tiles wide would get, without making it.</summary>
    public BuilderGridLayout LayoutFor(int widthCount) =>
        new(area, widthCount, _gameData.TileRatio, _gameData.TileOffset, _gameData.MaxLayerDepth);

    /// <summary>Makes the grid of points for a board <paramref name="widthCount"/> tiles wide; returns its number of tile rows.</summary>
    public int GeneratePoints(int widthCount, float tileRatio)
    {
        Layout = new BuilderGridLayout(area, widthCount, tileRatio, _gameData.TileOffset, _gameData.MaxLayerDepth);
        pointMatrix = new Point[Layout.Columns, Layout.Rows];
        neighborMatrix = new int[Layout.Columns, Layout.Rows];
        var size = new Vector2(Layout.TileWidth / 3, Layout.TileWidth / 3);
        for (var i = 0; i < Layout.Columns; i++)
        for (var j = 0; j < Layout.Rows; j++)
        {
            var point = _pointFactory.Create(container);
            point.GameObject.Name = $"Point {i},{j}";
            point.Index = (i, j);
            point.tileWidth = Layout.TileWidth;
            ((RectTransform)point.Transform).SizeDelta = size;
            point.SetOriginalPosition(GetPointPos(i, j));
            point.UpdateSortLayer(_builderField.LayerPanel.CurrentLayer);
            pointMatrix[i, j] = point;
        }
        _tileGenerator.DefineTileSize(new Vector2(Layout.TileWidth, Layout.TileHeight));
        return Layout.TileRows;
    }

    /// <summary>The point's place on layer 1 in the board's area (y down).</summary>
    /// <exception cref="NullReferenceException">There is no such point.</exception>
    public Vector2 GetPointPos(int x, int y) =>
        PointExist(x, y) ? Layout.Centre(x, y, 1) : throw new NullReferenceException($"Point not exist: {x},{y}");

    /// <summary>Destroys every point with its container and puts an empty "Points Container" in its place.</summary>
    public void ClearPoints()
    {
        var parent = container.Parent!;
        var index = container.SiblingIndex;
        GameObject.Destroy(container.GameObject);
        container = UiKit.Element("Points Container", parent);
        container.SetSiblingIndex(index);
        pointMatrix = new Point[0, 0];
        neighborMatrix = new int[0, 0];
    }

    /// <summary>No point covered: every counter back to 0. <see cref="Offer"/> then shows or hides each point once.</summary>
    public void ResetMatrixes() => Array.Clear(neighborMatrix);

    /// <summary>
    /// Shows exactly the points <paramref name="layer"/> offers, counting again which of its tiles cover each;
    /// a point keeps its state when it keeps its offer, so a layer change touches only the points that change.
    /// </summary>
    public void Offer(int layer)
    {
        ResetMatrixes();
        var z = layer - 1;
        var (columns, rows) = matrixSize;
        if (z < _builderField.Layers)
            for (var x = 0; x < columns; x++)
            for (var y = 0; y < rows; y++)
                if (_builderField.HasTile(x, y, z)) Cover(x, y);
        for (var x = 0; x < columns; x++)
        for (var y = 0; y < rows; y++)
        {
            if (neighborMatrix[x, y] == 0 && PointSupport.IsSupported(_builderField, x, y, z)) pointMatrix[x, y].Show();
            else pointMatrix[x, y].Hide();
        }
    }

    /// <summary>A tile of the viewed layer centred on (x, y) covers its 3 × 3 points.</summary>
    public void OnAddTile(int x, int y)
    {
        for (var i = x - 1; i <= x + 1; i++)
        for (var j = y - 1; j <= y + 1; j++)
            if (PointExist(i, j)) pointMatrix[i, j].Hide();
        Cover(x, y);
    }

    private void Cover(int x, int y)
    {
        for (var i = x - 1; i <= x + 1; i++)
        for (var j = y - 1; j <= y + 1; j++)
            if (PointExist(i, j)) neighborMatrix[i, j]++;
    }

    /// <summary>A tile of the viewed layer centred on (x, y) went; the points it alone covered are shown again.</summary>
    public void OnRemoveTile(int x, int y)
    {
        for (var i = x - 1; i <= x + 1; i++)
        for (var j = y - 1; j <= y + 1; j++)
        {
            if (!PointExist(i, j) || neighborMatrix[i, j] == 0) continue;
            if (--neighborMatrix[i, j] == 0) pointMatrix[i, j].Show();
        }
    }

    /// <summary>Hides the shown points of <paramref name="layer"/> that the layer below does not carry; layer 1 carries all.</summary>
    public void HideFlyingPoints(int layer)
    {
        if (layer <= 1) return;
        for (var x = 0; x < matrixSize.X; x++)
        for (var y = 0; y < matrixSize.Y; y++)
            if (pointMatrix[x, y].IsShown && !PointSupport.IsSupported(_builderField, x, y, layer - 1)) pointMatrix[x, y].Hide();
    }

    public bool PointExist(int x, int y) => x >= 0 && y >= 0 && x < matrixSize.X && y < matrixSize.Y;

    /// <summary>How many tiles of the viewed layer cover the point.</summary>
    public int Neighbors(int x, int y) => neighborMatrix[x, y];

    public bool IsOffered(int x, int y) => PointExist(x, y) && pointMatrix[x, y].IsShown;

    /// <summary>The point nearest to <paramref name="position"/> (board area, y down) on the viewed layer, or null outside the grid.</summary>
    public Point? PointAt(Vector2 position) =>
        Layout.CellAt(position, _builderField.LayerPanel.CurrentLayer) is { } cell ? pointMatrix[cell.X, cell.Y] : null;
}
