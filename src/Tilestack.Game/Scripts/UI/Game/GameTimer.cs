using Game;
using LevelSystem;
using Tilestack.Engine;
using Tilestack.Engine.Timing;
using Tilestack.Engine.Tweening;
using Tilestack.Engine.UI;

namespace UI.Game;

/// <summary>
/// The level's countdown bar and stars. The bar's length grows with the tiles and the difficulty; it starts
/// with the first selected tile, and each star is lost when the bar falls below that star's share.
/// </summary>
public sealed class GameTimer : Component
{
    /// <summary>Seconds of bar per tile, by level type (Easy, Medium, Hard, GOD).</summary>
    public float[] _timerScale = [6f, 5f, 4.5f, 2.5f];

    /// <summary>Entry k: the percentage of the full bar below which the star that brings the count from k+1 to k is lost.</summary>
    public int[] _starPercentage = [0, 30, 60];

    public Image?[] stars = new Image?[3];
    public Label? minutesText;
    public Label? secondsText;

    /// <summary>The countdown bar: an image filled horizontally by the share of the bar that is left (scene data).</summary>
    public Image? barFill;

    private Field _field = null!;
    private CurrentLevelDataProvider _currentLevelDataProvider = null!;
    private bool _isLaunched;
    private int _currentStarsCount = 3;
    private float _duration;
    private double? _startTime;
    private double _pausedTime;
    private TimeSpan _currentTime;
    // The level time at the win; the clock stands still from then on.
    private TimeSpan? _finishTime;

    /// <summary>The level time at which the second star was lost (zero while it is held).</summary>
    public TimeSpan _timeForSecondStar;

    /// <summary>The level time at which the third star was lost (zero while it is held).</summary>
    public TimeSpan _timeForThirdStar;

    public event Action? OnTimeOut;
    public event Action? OnLoseStar;

    public void Construct(Field field, CurrentLevelDataProvider currentLevelDataProvider)
    {
        _field = field;
        _currentLevelDataProvider = currentLevelDataProvider;
        _field.OnTileSelected += OnFirstClickOnTile;
        _field.OnFinishLevel += StopAtFinish;
        _field.OnLoaded += Initialize;
    }

    public bool IsLaunched => _isLaunched;
    public float Duration => _duration;

    /// <summary>What is left of the bar, in seconds (the bar shows it).</summary>
    public float BarValue { get; private set; }

    /// <summary>The stars still held; at least 1.</summary>
    public int CurrentStarsCount => Math.Max(1, _currentStarsCount);

    private void Initialize()
    {
        _duration = CalculateDuration(_currentLevelDataProvider.LevelType, _field.TilesCount);
        SetBar(_duration);
        if (minutesText is not null) minutesText.Text = "0";
        if (secondsText is not null) secondsText.Text = "00";
    }

    private float CalculateDuration(LevelType levelType, int tilesCount) => _timerScale[(int)levelType] * tilesCount;

    private void StopAtFinish()
    {
        _isLaunched = false;
        _finishTime = GetLevelTime();
    }

    private void OnFirstClickOnTile(Tile tile)
    {
        _field.OnTileSelected -= OnFirstClickOnTile;
        StartNewTimer();
    }

    private void StartNewTimer()
    {
        _isLaunched = true;
        _finishTime = null;
        _startTime = Time.GameTime;
        _timeForSecondStar = TimeSpan.Zero;
        _timeForThirdStar = TimeSpan.Zero;
    }

    public void Pause()
    {
        _isLaunched = false;
        _pausedTime = Time.GameTime;
    }

    /// <summary>
    /// True starts a new level time; false resumes after a pause, once the first selection has started the
    /// timer and until the level is won.
    /// </summary>
    public void LaunchTimer(bool isStartNewTimer)
    {
        if (isStartNewTimer)
        {
            StartNewTimer();
            return;
        }
        if (_startTime is null || _finishTime is not null) return;
        _isLaunched = true;
        _startTime += Time.GameTime - _pausedTime;
    }

    /// <summary>
    /// The time since the first selection, less the pauses; after the win, the time at the win. Whole
    /// milliseconds: the clock sums float frame times, whose noise would otherwise reach the stored results.
    /// </summary>
    public TimeSpan GetLevelTime() =>
        _finishTime ?? TimeSpan.FromMilliseconds(Math.Round((Time.GameTime - (_startTime ?? Time.GameTime)) * 1000.0));

    public TimeSpan GetRequiredTimeForStar(int forWhichStar) => forWhichStar switch
    {
        3 => _timeForThirdStar,
        2 => _timeForSecondStar,
        _ => TimeSpan.Zero,
    };

    protected override void Update()
    {
        if (_startTime is not null)
        {
            _currentTime = GetLevelTime();
            if (minutesText is not null) minutesText.Text = _currentTime.Minutes.ToString();
            if (secondsText is not null) secondsText.Text = _currentTime.Seconds.ToString("00");
        }
        if (!_isLaunched) return;

        if (BarValue <= 0f)
        {
            OnTimeOut?.Invoke();
            _isLaunched = false;
        }
        SetBar(Math.Max(0f, BarValue - Time.DeltaTime));

        if (_currentStarsCount >= 1 && BarValue < _duration * _starPercentage[_currentStarsCount - 1] / 100f)
            LoseStar();
    }

    private void LoseStar()
    {
        OnLoseStar?.Invoke();
        _currentStarsCount--;
        if (stars[_currentStarsCount] is { } star)
            Tween.To(() => star.Color.A, a => star.Color = star.Color.WithAlpha(a), 0f, 0.5f).SetTarget(star);
        if (_currentStarsCount == 1) _timeForSecondStar = GetLevelTime();
        if (_currentStarsCount == 2) _timeForThirdStar = GetLevelTime();
    }

    private void SetBar(float value)
    {
        BarValue = value;
        if (barFill is not null) barFill.FillAmount = _duration > 0f ? value / _duration : 0f;
    }
}
