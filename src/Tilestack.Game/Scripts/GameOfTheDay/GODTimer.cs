using Game;
using Tilestack.Engine;
using Tilestack.Engine.Timing;
using Tilestack.Engine.UI;
using Utils;

namespace GameOfTheDay;

/// <summary>
/// The daily level's prize bar: <see cref="multiplier"/> seconds per tile, running down from the first
/// selected tile. The fuller the bar at the win, the larger <see cref="CoinsCount"/>; it never ends the game.
/// </summary>
public sealed class GODTimer : Component
{
    /// <summary>The prize of a full bar, before the remote multiplier; an emptied bar still pays <see cref="MinimumCoins"/>.</summary>
    public const int FullBarCoins = 200;
    public const int MinimumCoins = 10;

    /// <summary>Seconds of bar per tile.</summary>
    public float multiplier = 2.5f;

    private Slider _slider = null!;
    private Field _field = null!;
    private bool _isLaunched;

    public void Construct(Field field)
    {
        _field = field;
        _field.OnTileSelected += OnTileSelected;
        _field.OnLoaded += Initialize;
        _slider = GetComponent<Slider>() ?? throw new InvalidOperationException("The daily timer sits on a slider.");
        _slider.Interactable = false;
        _slider.MinValue = 0f;
    }

    public bool IsLaunched => _isLaunched;

    /// <summary>The seconds left on the bar.</summary>
    public float Value => _slider.Value;

    /// <summary>The prize for the bar as it stands, times the remote "god_multiplier".</summary>
    public int CoinsCount => CoinsFor(_slider.Value, _slider.MaxValue) * RemoteConfigValues.GetInt(RemoteConfigConstants.BASE_WIN_GOD_LEVEL_REWARD);

    /// <summary>The prize, before the remote multiplier, for <paramref name="value"/> seconds left of <paramref name="max"/>; an empty bar (0 of 0) pays the minimum.</summary>
    public static int CoinsFor(float value, float max)
    {
        var share = (double)value * FullBarCoins / max;
        return double.IsFinite(share) ? Math.Max((int)Math.Ceiling(share), MinimumCoins) : MinimumCoins;
    }

    public void Initialize()
    {
        _slider.MaxValue = multiplier * _field.TilesCount;
        _slider.Value = _slider.MaxValue;
    }

    private void OnTileSelected(Tile tile)
    {
        _field.OnTileSelected -= OnTileSelected;
        _isLaunched = true;
    }

    public void LaunchTimer() => _isLaunched = true;

    public void StopTimer() => _isLaunched = false;

    protected override void Update()
    {
        if (_isLaunched) _slider.Value = Math.Max(0f, _slider.Value - Time.DeltaTime);
    }

    protected override void OnDestroy()
    {
        if (_field is null) return;
        _field.OnTileSelected -= OnTileSelected;
        _field.OnLoaded -= Initialize;
    }
}
