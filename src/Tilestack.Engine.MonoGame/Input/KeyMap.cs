/*
 * Translates window keys to engine keys through a table built once, pairing equal names first and
 * then adding explicit entries, so several window keys can give one engine key.
 */
using Tilestack.Engine.Input;
using XnaKeys = Microsoft.Xna.Framework.Input.Keys;

namespace Tilestack.Engine.MonoGame.Input;

/// <summary>The window's keys as the engine names them; keys the game does not read map to <see cref="Key.None"/>.</summary>
internal static class KeyMap
{
    private static readonly Dictionary<XnaKeys, Key> Map = Build();

    public static Key ToEngine(XnaKeys key) => Map.GetValueOrDefault(key, Key.None);

    private static Dictionary<XnaKeys, Key> Build()
    {
        var map = new Dictionary<XnaKeys, Key>();
        foreach (var key in Enum.GetValues<Key>())
            if (key != Key.None && Enum.TryParse<XnaKeys>(key.ToString(), out var xna)) map[xna] = key;
        // These entries follow the name matches, so they win where both set the same key.
        map[XnaKeys.Back] = Key.Backspace;
        map[XnaKeys.OemMinus] = Key.Minus;
        map[XnaKeys.OemPlus] = Key.Plus;
        map[XnaKeys.OemPeriod] = Key.Period;
        map[XnaKeys.OemComma] = Key.Comma;
        map[XnaKeys.Subtract] = Key.Minus;
        map[XnaKeys.Add] = Key.Plus;
        // Digits run consecutively from NumPad0, so i = 7 maps NumPad7 to Key.D0 + 7.
        for (var i = 0; i <= 9; i++) map[XnaKeys.NumPad0 + i] = Key.D0 + i;
        return map;
    }
}
