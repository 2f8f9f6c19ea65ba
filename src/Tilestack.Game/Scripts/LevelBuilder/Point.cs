using System.Numerics;
using Tilestack.Engine;
using Tilestack.Engine.UI;

namespace LevelBuilder.Scripts;

/// <summary>
/// One grid point of the builder's board. A click places the selected face on the viewed layer at this point;
/// a point passed over with the button held acts as clicked, so dragging paints. It sits at its place on layer 1
/// (the points' container takes the viewed layer's shift) and is shown only while the board offers it.
/// </summary>
public sealed class Point : Component
{
    public (int X, int Y) Index;
    public Image renderer = null!;
    public Color startColor = Color.White;
    public Color interactColor = new(1f, 0.86f, 0.45f);

    private TilesSelector _selector = null!;
    private LayerPanel _layerPanel = null!;
    private BuilderField _builderField = null!;

    public void Construct(TilesSelector selector, LayerPanel layerPanel, BuilderField builderField)
    {
        (_selector, _layerPanel, _builderField) = (selector, layerPanel, builderField);
        renderer = GetComponent<Image>()!;
        startColor = renderer.Color;
    }

    public bool IsShown => GameObject.ActiveSelf;

    public void Show()
    {
        renderer.Color = startColor;
        GameObject.SetActive(true);
    }

    public void Hide() => GameObject.SetActive(false);

    /// <summary>Puts the point at <paramref name="position"/> on layer 1, in the board's area (y down).</summary>
    public void SetPosition(Vector2 position) => ((RectTransform)Transform).AnchoredPosition = new Vector2(position.X, -position.Y);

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
