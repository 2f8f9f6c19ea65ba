namespace LevelBuilder.Scripts;

/// <summary>The face the designer paints with; 0 means none is chosen yet.</summary>
public sealed class TilesSelector
{
    public int SelectedCardId { get; set; }

    public void SetSelectedCardId(int id) => SelectedCardId = id;
}
