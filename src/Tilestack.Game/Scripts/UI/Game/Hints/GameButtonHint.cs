using Tilestack.Engine;
using Tilestack.Engine.UI;

namespace UI.Game;

/// <summary>The beginners' speech bubble over a level button; its first child is the arrow.</summary>
public sealed class GameButtonHint : Component
{
    public Label _hintText = null!;
    public CanvasGroup _canvasGroup = null!;

    public string HintText
    {
        get => _hintText.Text;
        set => _hintText.Text = value;
    }

    public CanvasGroup CanvasGroup => _canvasGroup;

    public Transform Arrow => Transform.GetChild(0);
}
