using System.Numerics;
using LevelSystem;
using Sounds;
using ThemeSwitcher;
using ThemeSwitcher.Interfaces;
using Tilestack.Engine;
using Tilestack.Engine.Input;
using Tilestack.Engine.Logging;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.Scenes;
using Tilestack.Engine.Tasks;
using Tilestack.Engine.Tweening;

namespace Game;

/// <summary>
/// The view of one board tile: a body and a face sprite, a tap area, and the short animations of the
/// board (busy tint, selection, hint wobble, wrong-tap shake, fly-in and fly-off). Taps go to the board.
/// Its look always follows its state: a busy tile takes its theme's busy tint, the selected one shows the
/// selected body and the glow at once, and the face is never tinted by the selection, so a selected tile
/// still looks like its partner.
/// </summary>
public sealed class Tile : Component, IPointerClickHandler, IThemeSwitchableTile
{
    private const float rotationAnimationDuration = 0.2f;
    private const float ColorDuration = 0.7f;
    private const float BusyFadeDuration = 0.25f;
    private const int FlyOffSortingOrder = 10;

    /// <summary>The tile's body; its world box is the tile's <see cref="Bounds"/> (template data).</summary>
    public SpriteRenderer backgroundRenderer = null!;

    /// <summary>The face picture (template data).</summary>
    public SpriteRenderer sourceRenderer = null!;

    /// <summary>The drop shadow under the body, if the template has one; it keeps the tile's drawing order.</summary>
    public SpriteRenderer? shadowRenderer;

    /// <summary>The body the selected tile shows in place of its own, if the template has one.</summary>
    public Sprite? selectedBodySprite;

    /// <summary>The ring around the selected tile, if the template has one; hidden otherwise.</summary>
    public SpriteRenderer? glowRenderer;

    /// <summary>Tints of a busy tile's body and face; the current tile theme sets them.</summary>
    public TileBusyTint busyTint = TileBusyTint.Light;
    /// <summary>Tint of the selected tile's body; the face keeps its own colours.</summary>
    public Color selectedColor = Color.White;
    public Color hintColor = new(1f, 0.85f, 0.35f);

    private BaseThemeManager? themeManager;
    private BoxCollider2D? collider;
    private Field field = null!;
    private GridCell index;
    private int id;
    private bool isBusy;
    private bool isShaking;
    private Vector2 _startPosition;
    private GameSoundManager? _gameSoundManager;
    private bool isHint;
    private bool isSelected;
    private Sequence? _rotationSequence;

    // The tile's own body sprite, taken from the template at Initialize.
    private Sprite? _bodySprite;

    // How far the tint stands from free (0) to busy (1), and the fade towards the state; the hint pulse
    // owns the colours while it runs.
    private float _busyLevel;
    private Tween? _tintFade;
    private float _tintTarget;
    private readonly List<Tween> _hintPulse = new(2);

    // The body's world box where the board laid the tile out; positions never change on the board.
    private Bounds _layoutBounds;

    public void Construct(BaseThemeManager themeManager, Field field, GameSoundManager gameSoundManager)
    {
        this.themeManager = themeManager;
        this.field = field;
        _gameSoundManager = gameSoundManager;
    }

    public int Id
    {
        get => id;
        set
        {
            id = value;
            SwitchTheme(string.Empty);
        }
    }

    public bool IsBusy => isBusy;
    internal bool IsShaking => isShaking;
    internal bool IsHint => isHint;
    internal bool IsSelected => isSelected;
    public GridCell Index => index;
    /// <summary>
    /// The world box of the body where the board laid the tile out, also while it still flies in, so that
    /// a removal made during the fly-in measures the board as it will stand.
    /// </summary>
    public Bounds Bounds => _layoutBounds;

    public void Initialize(GridCell index, int id)
    {
        collider = GetComponent<BoxCollider2D>();
        // Upper layers draw on top and take the taps where tiles overlap.
        if (collider is not null) collider.SortingOrder = index.Z;
        SetSortingOrder(index.Z);
        this.index = index;
        this.id = id;
        GameObject.Name = $"Tile_{index.X}_{index.Y}_{index.Z}";
        var position = Transform.Position;
        _startPosition = new Vector2(position.X, position.Y);
        _layoutBounds = Bounds.FromRect(backgroundRenderer.Bounds);
        _bodySprite = backgroundRenderer.Sprite;
        ShowLook();
        SwitchTheme(string.Empty);
    }

    /// <summary>Shows the selection from this frame on. A hinted tile keeps its hint look until the hint ends.</summary>
    public void SelectTile()
    {
        isSelected = true;
        ShowLook();
    }

    public void DeselectTile()
    {
        isSelected = false;
        ShowLook();
    }

    /// <summary>
    /// Stores the board's free/busy answer and fades the tint to it. The fade always ends on the tint of
    /// the newest answer, whatever stopped an earlier one; the selection look is not touched.
    /// </summary>
    public void ChangeBusy(bool busy)
    {
        isBusy = busy;
        var target = BusyLevel;
        if (_tintFade is { IsActive: true } && _tintTarget == target) return;
        _tintFade?.Kill();
        _tintFade = null;
        if (_busyLevel == target) return;
        _tintTarget = target;
        _tintFade = Tween.To(() => _busyLevel, level => { _busyLevel = level; ShowColors(); }, target, BusyFadeDuration).SetTarget(this);
    }

    /// <summary>The paid hint's look: a colour pulse until the effects are hidden, and a short wobble.</summary>
    public void ShowHint()
    {
        isHint = true;
        ShowLook();
        foreach (var renderer in Renderers())
            _hintPulse.Add(ColorTween(renderer, hintColor).SetLoops(-1, LoopType.Yoyo));
        Log.Info($"Hint shown on {GameObject.Name}");
        _rotationSequence?.Kill();
        _rotationSequence = Tween.Sequence()
            .Append(Transform.LocalRotateZ(7f, rotationAnimationDuration))
            .Append(Transform.LocalRotateZ(-7f, rotationAnimationDuration))
            .Append(Transform.LocalRotateZ(0f, rotationAnimationDuration))
            .SetLoops(5);
    }

    /// <summary>Stops the hint, the wobble and any fade, and shows the look of the tile's state at once.</summary>
    public void HideAllEffects()
    {
        KillAll(_hintPulse);
        _tintFade?.Kill();
        _tintFade = null;
        _rotationSequence?.Kill();
        _rotationSequence = null;
        Transform.LocalRotationZ = 0f;
        isHint = false;
        _busyLevel = BusyLevel;
        ShowLook();
    }

    /// <summary>Flies up and out of the window on the side away from <paramref name="xCenter"/>, then destroys itself.</summary>
    public void OnMerged(float xCenter)
    {
        if (collider is not null) collider.Enabled = false;
        Tweens.Kill(Transform); // a fly-in or shake still running would fight the fly-off
        Transform.LocalRotationZ = 0f;
        SetSortingOrder(FlyOffSortingOrder);
        var position = Transform.Position;
        var targetX = OffWindowX(position.X > xCenter);
        Tween.Sequence()
            .Append(Transform.MoveY(position.Y + 0.8f, 0.4f))
            .Append(Transform.MoveX(targetX, 1f))
            .OnComplete(() => GameObject.Destroy(GameObject))
            .SetTarget(Transform);
    }

    /// <summary>
    /// A world x past the window's edge on the right or left: the camera's view as it stands, two tile widths
    /// further (the glide that follows a removal only zooms in).
    /// </summary>
    private float OffWindowX(bool right)
    {
        var margin = 2f * MathF.Max(field.TileWidth, 0.5f);
        if (Camera.Main is not { } camera) return right ? 10f + margin : -10f - margin;
        var view = camera.ViewRect;
        return right ? view.XMax + margin : view.X - margin;
    }

    public void LoadingAnimation(Vector2 position)
    {
        Transform.Position = new Vector3(position, 0f);
        Transform.Move(new Vector3(_startPosition, 0f), 1f);
    }

    public void ShowWrongTapEffect()
    {
        if (isShaking) return;
        isShaking = true;
        Transform.ShakeRotation(0.5f, 15f, 10, 90f, fadeOut: true).OnComplete(() => isShaking = false);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        _gameSoundManager?.PlayClickOnTileSound();
        field.OnTapOnTile(index);
    }

    /// <summary>Fetches the face of the current tile theme; the theme name is not needed for that.</summary>
    public void SwitchTheme(string newTheme) => RefreshFace().Forget();

    private async Task RefreshFace()
    {
        themeManager ??= SceneManager.FindObjectOfType<ThemeManager>();
        if (themeManager is null) return;
        busyTint = TileBusyTint.For(themeManager.CurrentTileTheme);
        ShowColors();
        var sprite = await themeManager.GetTile(id - 1);
        if (sourceRenderer.IsAlive()) sourceRenderer.Sprite = sprite;
    }

    private float BusyLevel => isBusy ? 1f : 0f;

    // The selection shows by the body and the glow, never while the hint is showing.
    private bool ShowsSelection => isSelected && !isHint;

    private void ShowLook()
    {
        if (backgroundRenderer.IsAlive() && _bodySprite is not null)
            backgroundRenderer.Sprite = ShowsSelection && selectedBodySprite is not null ? selectedBodySprite : _bodySprite;
        if (glowRenderer.IsAlive()) glowRenderer!.Enabled = ShowsSelection;
        ShowColors();
    }

    private void ShowColors()
    {
        if (isHint) return; // the pulse owns the colours until the hint ends
        var body = TowardBusy(busyTint.Body);
        if (backgroundRenderer.IsAlive()) backgroundRenderer.Color = ShowsSelection ? body * selectedColor : body;
        if (sourceRenderer.IsAlive()) sourceRenderer.Color = TowardBusy(busyTint.Face);
    }

    // Exactly white when free and exactly the tint when busy, whatever the rounding of the fade between.
    private Color TowardBusy(Color tint)
    {
        var t = _busyLevel;
        return new Color(1f - t + tint.R * t, 1f - t + tint.G * t, 1f - t + tint.B * t, 1f - t + tint.A * t);
    }

    private void SetSortingOrder(int order)
    {
        if (shadowRenderer is not null) shadowRenderer.SortingOrder = order;
        if (glowRenderer is not null) glowRenderer.SortingOrder = order;
        backgroundRenderer.SortingOrder = order;
        sourceRenderer.SortingOrder = order;
    }

    private static void KillAll(List<Tween> tweens)
    {
        foreach (var tween in tweens) tween.Kill();
        tweens.Clear();
    }

    private static Tweener<Color> ColorTween(SpriteRenderer renderer, Color color) =>
        Tween.To(() => renderer.Color, c => renderer.Color = c, color, ColorDuration).SetTarget(renderer);

    private IEnumerable<SpriteRenderer> Renderers()
    {
        if (backgroundRenderer.IsAlive()) yield return backgroundRenderer;
        if (sourceRenderer.IsAlive()) yield return sourceRenderer;
    }

    // Tweens of the tile's own transform and renderers end with the object; these are the ones it keeps.
    protected override void OnDestroy()
    {
        _tintFade?.Kill();
        KillAll(_hintPulse);
        _rotationSequence?.Kill();
    }
}
