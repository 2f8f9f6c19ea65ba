/*
 * Checks the translation of window keys to engine keys in both directions: chosen keys give the
 * expected result, and no engine key is left without a window key.
 */
using Tilestack.Engine.Input;
using Tilestack.Engine.MonoGame.Input;
using XnaKeys = Microsoft.Xna.Framework.Input.Keys;

namespace Tilestack.Desktop.Tests.Backend;

public sealed class KeyMapTests
{
    /// <summary>
    /// Several window keys may share one engine key, as both 7 keys do, and a key the game has no
    /// use for becomes None.
    /// </summary>
    [Theory]
    [InlineData(XnaKeys.Escape, Key.Escape)]
    [InlineData(XnaKeys.Back, Key.Backspace)]
    [InlineData(XnaKeys.Enter, Key.Enter)]
    [InlineData(XnaKeys.A, Key.A)]
    [InlineData(XnaKeys.D7, Key.D7)]
    [InlineData(XnaKeys.NumPad7, Key.D7)]
    [InlineData(XnaKeys.OemMinus, Key.Minus)]
    [InlineData(XnaKeys.Subtract, Key.Minus)]
    [InlineData(XnaKeys.LeftShift, Key.LeftShift)]
    [InlineData(XnaKeys.F12, Key.F12)]
    [InlineData(XnaKeys.PrintScreen, Key.None)]
    public void Window_keys_map_to_the_keys_the_game_reads(XnaKeys key, Key expected) => Assert.Equal(expected, KeyMap.ToEngine(key));

    [Fact]
    public void Every_key_the_game_reads_can_be_pressed()
    {
        var reachable = Enum.GetValues<XnaKeys>().Select(KeyMap.ToEngine).ToHashSet();
        // None is left out because it marks an unmapped key and is not one to press.
        var unreachable = Enum.GetValues<Key>().Where(k => k != Key.None && !reachable.Contains(k)).ToArray();
        Assert.True(unreachable.Length == 0, $"no window key for {string.Join(", ", unreachable)}");
    }
}
