using System.Collections;
using System.Numerics;
using Game;
using Tilestack.Engine;
using Tilestack.Engine.Logging;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.Routines;
using Tilestack.Engine.Timing;
using Tilestack.Engine.Tweening;

namespace Tutor;

/// <summary>
/// The tutorial's pointer: it taps the first free pair of equal tiles, one after the other, fades out and
/// comes back after a pause while the player hesitates. The first board change after the start brings it
/// back sooner. A new showing always ends the one before it.
/// </summary>
public sealed class HintController : Component
{
    /// <summary>How far a tap dips for a pointer at scale 1; it dips in proportion to its scale.</summary>
    public const float TapDepth = 0.13f;
    /// <summary>The pointer's width in tile widths, whatever size the board is laid out at.</summary>
    public const float WidthInTiles = 0.7f;
    public const float FadeSeconds = 0.6f;
    public const float TapSeconds = 0.7f;
    public const float GlideSeconds = 1f;
    public const float BoardChangeDelay = 1.5f;

    /// <summary>The pointer's object and its picture (scene data).</summary>
    public GameObject hintObject = null!;
    public SpriteRenderer _hintImage = null!;

    /// <summary>Pause after a hidden pointer before it shows again, seconds.</summary>
    public float timeUntilNextShow = 3f;

    private Field _field = null!;
    private Sequence? _hintSequence;
    private Tween? _fadeOut;
    private KeyValuePair<int, List<Tile>>? _tilePair;
    private bool _checkTimer;
    private float _timeAfterLastShow;
    private bool _isStarted;

    /// <summary>The pair of tiles the pointer showed last, or null before the first showing.</summary>
    public IReadOnlyList<Tile>? ShownPair => _tilePair?.Value;

    /// <summary>Raised when a showing starts, on the frame the pointer begins to fade in.</summary>
    public event Action? Shown;

    /// <summary>True while a pointer run plays.</summary>
    public bool IsShowing => _hintSequence is { IsActive: true };

    public void Construct(Field field)
    {
        _field = field;
        _field.OnUpdateAvailability += HintBehaviour;
    }

    public void StartShow()
    {
        _isStarted = true;
        ShowHint();
    }

    /// <summary>Shows the pointer on the first free pair; nothing when the board has none.</summary>
    public void ShowHint()
    {
        KillRun();
        foreach (var group in _field.GetFreeTiles())
        {
            if (group.Value.Count < 2) continue;
            _tilePair = group;
            Log.Info($"The pointer shows the pair of face {group.Key}");
            Run(group.Value[0].Transform.Position, group.Value[1].Transform.Position);
            return;
        }
    }

    private void Run(Vector3 first, Vector3 second)
    {
        var pointer = hintObject.Transform;
        var scale = PointerScale();
        pointer.LocalScale = new Vector3(scale, scale, 1f);
        pointer.Position = new Vector3(first.X, first.Y, 0f);
        _hintSequence = Tween.Sequence()
            .Append(_hintImage.Fade(1f, FadeSeconds))
            .Append(pointer.MoveY(first.Y - TapDepth * scale, TapSeconds).SetLoops(2, LoopType.Yoyo))
            .Append(pointer.Move(new Vector3(second.X, second.Y, 0f), GlideSeconds))
            .Append(pointer.MoveY(second.Y - TapDepth * scale, TapSeconds).SetLoops(2, LoopType.Yoyo))
            .AppendCallback(HideHint);
        Shown?.Invoke();
    }

    /// <summary>The pointer's scale that makes it <see cref="WidthInTiles"/> tiles wide; 1 without a picture or a laid-out board.</summary>
    private float PointerScale()
    {
        var width = _hintImage.Sprite?.WorldSize.X ?? 0f;
        return width > 0f && _field.TileWidth > 0f ? WidthInTiles * _field.TileWidth / width : 1f;
    }

    /// <summary>Ends the current showing where it stands and starts counting the pause.</summary>
    public void HideHint()
    {
        _checkTimer = true;
        KillRun();
        _fadeOut = _hintImage.Fade(0f, FadeSeconds);
        _timeAfterLastShow = 0f;
    }

    /// <summary>Ends the pointer for good in this scene.</summary>
    public void StopHint()
    {
        _isStarted = false;
        _checkTimer = false;
        KillRun();
        hintObject.SetActive(false);
        _timeAfterLastShow = 0f;
    }

    private void KillRun()
    {
        _hintSequence?.Kill();
        _hintSequence = null;
        _fadeOut?.Kill();
        _fadeOut = null;
    }

    protected override void Update()
    {
        if (!_isStarted || !_checkTimer) return;
        if (_timeAfterLastShow >= timeUntilNextShow)
        {
            _checkTimer = false;
            ShowHint();
        }
        _timeAfterLastShow += Time.DeltaTime;
    }

    private void HintBehaviour()
    {
        if (!_isStarted) return;
        _field.OnUpdateAvailability -= HintBehaviour;
        StartRoutine(ShowAfterBoardChange());
    }

    private IEnumerator ShowAfterBoardChange()
    {
        yield return new WaitForSeconds(BoardChangeDelay);
        if (_isStarted) ShowHint();
    }

    protected override void OnDestroy()
    {
        KillRun();
        if (_field is not null) _field.OnUpdateAvailability -= HintBehaviour;
    }
}
