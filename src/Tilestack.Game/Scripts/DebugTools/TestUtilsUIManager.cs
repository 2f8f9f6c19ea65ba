using Storage;
using Tilestack.Engine;
using Tilestack.Engine.Input;

namespace DebugTools;

/// <summary>A developer's shortcut: every press of the space key adds <see cref="CoinsPerPress"/> coins.</summary>
public sealed class TestUtilsUIManager : Component
{
    public const int CoinsPerPress = 100;

    private ICoinsProvider? _coinsProvider;

    public void Construct(ICoinsProvider coinsProvider) => _coinsProvider = coinsProvider;

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Space)) _coinsProvider?.AddCoins(CoinsPerPress);
    }
}
