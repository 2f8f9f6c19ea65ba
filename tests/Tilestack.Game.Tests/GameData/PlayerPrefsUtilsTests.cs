/*
 * Checks that a stored text counts as found only when it is present and not empty, and that the
 * value handed out is otherwise null.
 */
using Game.Tests;
using Tilestack.Engine.Hosting;
using Tilestack.Engine;
using Utils;

namespace GameData.Tests;

[Collection(GameCollection.Name)]
public class PlayerPrefsUtilsTests
{
    /// <summary>
    /// xUnit builds a new instance for each case, so no theme stored by an earlier case remains.
    /// </summary>
    public PlayerPrefsUtilsTests() => EngineState.Reset();

    [Theory]
    [InlineData(null, false)]
    [InlineData("", false)]
    [InlineData("Ocean", true)]
    public void TextKeyExistsAndNotEmpty(string? stored, bool found)
    {
        if (stored is not null) Settings.SetString("Theme", stored);
        Assert.Equal(found, PlayerPrefsUtils.StringKeyExistsAndNotEmpty("Theme", out var value));
        Assert.Equal(found ? stored : null, value);
    }
}
