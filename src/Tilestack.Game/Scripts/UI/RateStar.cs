using Tilestack.Engine;
using Tilestack.Engine.Input;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.UI;

/// <summary>One star of the rating prompt's row: a tap reports its place in the row, from 0.</summary>
public sealed class RateStar : Component, IPointerClickHandler
{
    /// <summary>The star's place in the row, from 0 (scene data).</summary>
    public int index;
    public Sprite? activeSprite;
    /// <summary>The unlit star: the sprite the image shows when the star is created.</summary>
    public Sprite? disabledSprite;

    private Image? _image;

    public event Action<int>? OnClick;

    public int Index => index;
    public bool IsLit => _image is not null && _image.Sprite == activeSprite;

    protected override void Awake()
    {
        _image = GetComponent<Image>();
        if (_image is not null) disabledSprite = _image.Sprite;
    }

    public void Show() => SetSprite(activeSprite);

    public void Hide() => SetSprite(disabledSprite);

    public void OnPointerClick(PointerEventData eventData) => OnClick?.Invoke(index);

    private void SetSprite(Sprite? sprite)
    {
        if (_image is not null) _image.Sprite = sprite;
    }
}
