namespace UI.Game;

/// <summary>What a level scene shows when its board is won.</summary>
public interface IFinishLevelPanel
{
    void Show();
}
