using Tilestack.Engine;
using Tilestack.Engine.Logging;
using Tilestack.Engine.Scenes;
using Tilestack.Engine.Tweening;
using Tilestack.Engine.UI;

namespace UI.Menu;

/// <summary>
/// The full-screen fade that covers every scene change: it darkens the screen, lets the caller load the
/// next scene, and clears again over the scene that has loaded. One per run; it survives scene loads.
/// While a fade runs the overlay catches every tap and a second fade is refused, so one scene change
/// cannot be asked for twice.
/// </summary>
public sealed class UIAnimator : Component
{
    /// <summary>Above every canvas of the scenes.</summary>
    public const int OverlaySortOrder = 10_000;

    private static readonly SingleInstance<UIAnimator> instance = new();

    /// <summary>The full-screen overlay image.</summary>
    public Image _canvas = null!;

    /// <summary>Seconds of each half of the fade.</summary>
    public float _fadeCrossSceneSpeed = 0.4f;

    /// <summary>The overlay's alpha at the middle of the fade, while the next scene loads.</summary>
    public float _fadeCrossSceneValue = 1f;

    private bool _isFading;

    public static UIAnimator? Instance => instance.Alive();

    /// <summary>True from a fade's start until the overlay has cleared over the next scene.</summary>
    public bool IsFading => _isFading;

    /// <summary>Makes the fade: a top canvas holding a clear, screen-wide overlay of <paramref name="color"/>.</summary>
    public static UIAnimator Create(Color color)
    {
        var root = GameObject.CreateWith<RectTransform>("UIAnimator");
        root.AddComponent<Canvas>().SortOrder = OverlaySortOrder;
        var overlayObject = GameObject.CreateWith<RectTransform>("Overlay", root.Transform);
        ((RectTransform)overlayObject.Transform).Stretch();
        var overlay = overlayObject.AddComponent<Image>();
        overlay.Color = color.WithAlpha(0f);
        overlay.RaycastTarget = false;
        var animator = root.AddComponent<UIAnimator>();
        animator._canvas = overlay;
        return animator;
    }

    protected override void Awake() => instance.Claim(this);

    /// <summary>
    /// Darkens the screen, then calls <paramref name="onLoaded"/>, which loads the next scene; the overlay
    /// clears once that scene has loaded. Refused (false) while another fade runs.
    /// </summary>
    public bool SceneFadeAnimation(Action onLoaded)
    {
        ArgumentNullException.ThrowIfNull(onLoaded);
        if (_isFading)
        {
            Log.Warning("A scene fade was asked for while another one runs; it is ignored.");
            return false;
        }
        _isFading = true;
        _canvas.RaycastTarget = true;
        SceneManager.SceneLoaded += UnfadeSceneAfterLoading;
        _canvas.Fade(_fadeCrossSceneValue, _fadeCrossSceneSpeed).OnComplete(() => LoadNextScene(onLoaded));
        return true;
    }

    private void LoadNextScene(Action onLoaded)
    {
        try { onLoaded(); }
        catch (Exception e)
        {
            // No scene will load to clear the overlay over: clear it now, or the game would stay dark.
            Log.Exception(e, "Scene fade");
            SceneManager.SceneLoaded -= UnfadeSceneAfterLoading;
            Unfade();
        }
    }

    private void UnfadeSceneAfterLoading(Scene scene)
    {
        SceneManager.SceneLoaded -= UnfadeSceneAfterLoading;
        Unfade();
    }

    private void Unfade() => _canvas.Fade(0f, _fadeCrossSceneSpeed).OnKill(() =>
    {
        _canvas.RaycastTarget = false;
        _isFading = false;
    });
}
