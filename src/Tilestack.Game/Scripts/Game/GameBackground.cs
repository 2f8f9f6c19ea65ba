using System.Numerics;
using ThemeSwitcher.Interfaces;
using Tilestack.Engine;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.Tasks;

namespace Game;

/// <summary>
/// Shows the current background theme behind the board. The picture is a world sprite drawn under every
/// layer that covers the camera's whole view, however the camera glides and zooms.
/// </summary>
public sealed class GameBackground : Component, IThemeSwitchableBackground
{
    public const int SortingOrder = -100;

    /// <summary>The camera whose view the picture covers (scene data).</summary>
    public Camera? viewCamera;

    private BaseThemeManager? _themeManager;
    private SpriteRenderer? _image;

    public void Construct(BaseThemeManager themeManager) => _themeManager = themeManager;

    protected override void Start()
    {
        _image = GetComponent<SpriteRenderer>();
        if (_image is not null) _image.SortingOrder = SortingOrder;
        if (_themeManager is not null) SwitchTheme(_themeManager.CurrentBackgroundTheme);
    }

    public void SwitchTheme(string theme) => LoadSprite(theme).Forget();

    private async Task LoadSprite(string theme)
    {
        if (_themeManager is null || _image is null) return;
        var sprite = await _themeManager.GetSprite(theme);
        if (_image.IsAlive()) _image.Sprite = sprite;
    }

    protected override void LateUpdate()
    {
        if (_image?.Sprite is not { } sprite || viewCamera is null) return;
        // Cover the view like a full-screen picture: scale to the larger of the two ratios, keep its proportions.
        var view = viewCamera.ViewSize;
        var size = sprite.WorldSize;
        var scale = MathF.Max(view.X / size.X, view.Y / size.Y);
        var position = viewCamera.Transform.Position;
        Transform.Position = new Vector3(position.X, position.Y, 0f);
        Transform.LocalScale = new Vector3(scale, scale, 1f);
    }
}
