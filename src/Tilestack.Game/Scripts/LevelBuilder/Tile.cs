using System.Numerics;
using Game;
using GameData;
using ThemeSwitcher.Interfaces;
using Tilestack.Engine;
using Tilestack.Engine.UI;

namespace LevelBuilder.Scripts;

/// <summary>
/// One tile on the builder's board, drawn with its face and tinted by whether it would be free in play. Tiles
/// above the viewed layer are hidden; a click deletes a tile of the viewed layer. It stays the same object until
/// it is deleted; a tile put back by undo is a new one.
/// </summary>
public sealed class Tile : Component, IThemeSwitchableTile
{
    /// <summary>The face (template data).</summary>
    public Image sourceTile = null!;

    /// <summary>The body, the tile's own image.</summary>
    public Image backgroundSprite = null!;

    public Color shadowColor = TileColors.Shadow;
    public Color availabilityColor = TileColors.Availability;

    public int tileId;
    public (int X, int Y) index;

    /// <summary>The tile's layer, counted from 1 at the bottom.</summary>
    public int sortingOrder;

    private BaseThemeManager _themeManager = null!;
    private LayerPanel _layerPanel = null!;
    private BuilderField _builderField = null!;

    /// <summary>Raised when the tile deletes itself; the flag says whether the deletion is silent (no undo step).</summary>
    public event Action<Tile, bool>? OnDelete;

    public void Construct(BaseThemeManager themeManager, LayerPanel layerPanel, BuilderField builderField, GlobalGameData gameData)
    {
        (_themeManager, _layerPanel, _builderField) = (themeManager, layerPanel, builderField);
        backgroundSprite = GetComponent<Image>()!;
        _layerPanel.LayerChanged += OnLayerChanged;
    }

    protected override void OnDestroy()
    {
        if (_layerPanel.IsAlive()) _layerPanel.LayerChanged -= OnLayerChanged;
    }

    /// <summary>True when the tile would not be free in play; valid after the latest availability pass.</summary>
    public bool IsBusy { get; private set; }

    /// <summary>False once the tile was deleted or the board cleared.</summary>
    public bool Exists { get; internal set; } = true;

    public TileData TileData => new(index.X, index.Y, sortingOrder, tileId);

    /// <summary>Sets the tile up at its cell and layer; a <paramref name="layer"/> of −1 leaves its view until the next layer change.</summary>
    public void Initialize(int id, (int X, int Y) cell, int order, int layer)
    {
        (tileId, index, sortingOrder) = (id, cell, order);
        SwitchTheme("");
        if (layer != -1) OnLayerChanged(layer);
    }

    /// <summary>Marks the tile busy or free by the board's free-tile rule and tints it for the viewed layer.</summary>
    public void AvailabilityCheck()
    {
        IsBusy = CheckTopNeighbor() || (CheckSideNeighbor(-2) && CheckSideNeighbor(2));
        DefineColor(_layerPanel.CurrentLayer);
    }

    /// <summary>A tile of its own layer stands <paramref name="offset"/> columns away, in any of the three rows it spans.</summary>
    public bool CheckSideNeighbor(int offset) => TileFreedom.HaveSideNeighbor(_builderField, offset, index.X, index.Y, sortingOrder - 1);

    /// <summary>A tile of the layer above overlaps it.</summary>
    public bool CheckTopNeighbor() => TileFreedom.IsCovered(_builderField, index.X, index.Y, sortingOrder - 1);

    public void OnLayerChanged(int layer)
    {
        if (layer < sortingOrder)
        {
            HideVisual();
            return;
        }
        DefineColor(layer);
        ShowVisual();
    }

    public void DefineColor(int layer)
    {
        var color = TileColors.Of(sortingOrder, IsBusy, layer, shadowColor, availabilityColor);
        backgroundSprite.Color = color;
        sourceTile.Color = color;
    }

    public void HideVisual() => GameObject.SetActive(false);

    public void ShowVisual() => GameObject.SetActive(true);

    public bool IsShown => GameObject.ActiveSelf;

    /// <summary>A click deletes the tile when its layer is the one being edited.</summary>
    public bool OnClick()
    {
        if (sortingOrder != _layerPanel.CurrentLayer) return false;
        ForceDelete(false);
        return true;
    }

    /// <summary>Clears the tile's cell, says so and goes; a silent deletion records no undo step.</summary>
    public void ForceDelete(bool silent)
    {
        if (!Exists) return;
        Exists = false;
        _builderField.RemoveTile(index, sortingOrder - 1);
        OnDelete?.Invoke(this, silent);
        GameObject.Destroy(GameObject);
    }

    public void SwitchTheme(string newTheme) => _ = ShowFace();

    private async Task ShowFace()
    {
        var face = await _themeManager.GetTile(tileId - 1);
        if (!IsDestroyed) sourceTile.Sprite = face;
    }

    /// <summary>Sizes the body to a tile and keeps a margin of a tenth of its width around the face.</summary>
    public void SetSize(Vector2 size)
    {
        ((RectTransform)Transform).SizeDelta = size;
        var face = (RectTransform)sourceTile.Transform;
        face.OffsetMin = new Vector2(size.X * 0.1f, size.X * 0.1f);
        face.OffsetMax = -face.OffsetMin;
    }
}
