using System.Numerics;
using GameData;
using Tilestack.Engine;
using Tilestack.Engine.UI;

namespace LevelBuilder.Scripts;

/// <summary>
/// One grid point of the builder's board. A click places the selected face on the viewed layer at this point;
/// a point passed over with the button held acts as clicked, so dragging paints. It follows the viewed layer,
/// shifted by that layer's offset, and is shown only while the board offers it.
/// </summary>
public sealed class Point : Component
{
    public (int X, int Y) Index;
    public Image renderer = null!;
    public Color startColor = Color.White;
    public Color interactColor = new(1f, 0.86f, 0.45f);

    /// <summary>Its place on layer 1, in the board's area (y down).</summary>
    public Vector2 originalPostion;

    /// <summary>The width of one tile in the board's area: the unit of the layer offset.</summary>
    public float tileWidth;

    private TilesSelector _selector = null!;
    private LayerPanel _layerPanel = null!;
    private BuilderField _builderField = null!;
    private GlobalGameData _gameData = null!;

    public void Construct(TilesSelector selector, LayerPanel layerPanel, BuilderField builderField, GlobalGameData gameData)
    {
        (_selector, _layerPanel, _builderField, _gameData) = (selector, layerPanel, builderField, gameData);
        renderer = GetComponent<Image>()!;
        startColor = renderer.Color;
        _layerPanel.LayerChanged += UpdateSortLayer;
    }

    protected override void OnDestroy()
    {
        if (_layerPanel.IsAlive()) _layerPanel.LayerChanged -= UpdateSortLayer;
    }

    public bool IsShown => GameObject.ActiveSelf;

    public void Show()
    {
        renderer.Color = startColor;
        GameObject.SetActive(true);
    }

    public void Hide() => GameObject.SetActive(false);

    public void SetOriginalPosition(Vector2 position) => originalPostion = position;

    /// <summary>How far a tile of <paramref name="layer"/> is shifted, in tile widths (x right, y up).</summary>
    public Vector2 GetOffset(int layer) => _gameData.TileOffset * (layer - 1);

    /// <summary>Puts the point where a tile of <paramref name="layer"/> centred on it would sit.</summary>
    public void UpdateSortLayer(int layer)
    {
        var offset = GetOffset(layer) * tileWidth;
        ((RectTransform)Transform).AnchoredPosition = new Vector2(originalPostion.X + offset.X, -(originalPostion.Y - offset.Y));
    }

    /// <summary>Places the selected face here on the viewed layer; nothing while no face is chosen or the point is not offered.</summary>
    public Tile? OnClick()
    {
        if (_selector.SelectedCardId == 0 || !IsShown) return null;
        return _builderField.AddTile(new TileData(Index.X, Index.Y, _layerPanel.CurrentLayer, _selector.SelectedCardId), silent: false);
    }

    public void OnPointerEnter(bool primaryHeld)
    {
        renderer.Color = interactColor;
        if (primaryHeld) OnClick();
    }

    public void OnPointerExit() => renderer.Color = startColor;
}
