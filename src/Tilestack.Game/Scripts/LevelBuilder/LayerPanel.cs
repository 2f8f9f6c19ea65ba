/*
 * Steps the edited layer one at a time between 1 and the game data's depth limit, refreshing the
 * label before raising LayerChanged with the new number. Construct has to run before IncreaseLayer
 * or MaxLayerDepth is used, since both read the game data.
 */
using GameData;
using Tilestack.Engine;
using Tilestack.Engine.UI;

namespace LevelBuilder.Scripts;

/// <summary>The layer being edited, from 1 to the deepest layer the builder allows, with the label that shows it.</summary>
public sealed class LayerPanel : Component
{
    public const string LayerTerm = "Builder/Layer";

    public int currentLayer = 1;
    public Label? layerLabel;

    private GlobalGameData _gameData = null!;

    public event Action<int>? LayerChanged;

    public void Construct(GlobalGameData gameData) => _gameData = gameData;

    public int CurrentLayer => currentLayer;

    public int MaxLayerDepth => _gameData.MaxLayerDepth;

    protected override void Start() => UpdateLayerText();

    public void IncreaseLayer()
    {
        // At the deepest layer the call ends here, so listeners hear only of real changes.
        if (currentLayer >= MaxLayerDepth) return;
        currentLayer++;
        UpdateLayerText();
        LayerChanged?.Invoke(currentLayer);
    }

    public void DecreaseLayer()
    {
        // Layer 2 still steps down to 1; at 1 nothing changes and no event is raised.
        if (currentLayer < 2) return;
        currentLayer--;
        UpdateLayerText();
        LayerChanged?.Invoke(currentLayer);
    }

    /// <summary>The label's text in the chosen language.</summary>
    public string LayerText() => string.Format(System.Globalization.CultureInfo.InvariantCulture, Localization.Get(LayerTerm), currentLayer);

    public void UpdateLayerText()
    {
        if (layerLabel is not null) layerLabel.Text = LayerText();
    }
}
