namespace LevelBuilder.Scripts;

/// <summary>The layer being edited, from 1 to the deepest layer the builder allows.</summary>
public sealed class LayerPanel(int maxLayerDepth)
{
    public int CurrentLayer { get; private set; } = 1;

    public int MaxLayerDepth { get; } = maxLayerDepth;

    public event Action<int>? LayerChanged;

    public void IncreaseLayer()
    {
        if (CurrentLayer >= MaxLayerDepth) return;
        CurrentLayer++;
        LayerChanged?.Invoke(CurrentLayer);
    }

    public void DecreaseLayer()
    {
        if (CurrentLayer < 2) return;
        CurrentLayer--;
        LayerChanged?.Invoke(CurrentLayer);
    }
}
