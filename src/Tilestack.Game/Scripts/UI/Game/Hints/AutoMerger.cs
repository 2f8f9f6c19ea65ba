using Game;

namespace UI.Game;

/// <summary>
/// The paid hint: makes the first free matching pair wobble and pulse, charged through the hint button's
/// <see cref="CostButton"/>. The coins are taken first; the pair is shown only when that succeeded. The same
/// pair is not shown (or charged) twice in a row; a re-deal forgets it, since the faces have moved.
/// </summary>
public sealed class AutoMerger : Tilestack.Engine.Component
{
    public CostButton _costButton = null!;

    private Field? _field;
    private Tile? _previousPairTile;

    public void Construct(Field gameField)
    {
        if (_field is not null) _field.OnRedealing -= ForgetPair;
        _field = gameField;
        _field.OnRedealing += ForgetPair;
    }

    /// <summary>Bound to the hint button's click. True when a hint was shown and paid for.</summary>
    public bool MergeTwoFreeTiles()
    {
        if (_field is null) return false;
        _field.DeselectCurrentTile();
        var pair = _field.GetFreeTiles().Values.FirstOrDefault(group => group.Count >= 2);
        if (pair is null || pair[0] == _previousPairTile) return false;
        if (!_costButton.SpendWithAnimation()) return false;

        _previousPairTile = pair[0];
        pair[0].ShowHint();
        pair[1].ShowHint();
        return true;
    }

    private void ForgetPair() => _previousPairTile = null;

    protected override void OnDestroy()
    {
        if (_field is not null) _field.OnRedealing -= ForgetPair;
    }
}
