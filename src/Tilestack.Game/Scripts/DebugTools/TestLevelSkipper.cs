using LevelSystem;
using Storage;
using Tilestack.Engine;

namespace DebugTools;

/// <summary>A developer's shortcut: stores a chosen result for a chosen level, as winning it would.</summary>
public sealed class TestLevelSkipper : Component
{
    public LevelType _levelType;
    public int _index;
    public LevelInfo _levelInfo = new(3, TimeSpan.FromSeconds(60));

    private ILevelInfoProvider? _levelInfoProvider;

    public void Construct(ILevelInfoProvider levelInfoProvider) => _levelInfoProvider = levelInfoProvider;

    /// <summary>Stores <see cref="_levelInfo"/> for level <see cref="_index"/> of <see cref="_levelType"/>; the campaign moves on by one.</summary>
    public void SetNewLevel() =>
        (_levelInfoProvider ?? throw new InvalidOperationException("The level skipper has no progress store."))
            .SetLevelInfo(_levelType, _levelInfo, _index);
}
