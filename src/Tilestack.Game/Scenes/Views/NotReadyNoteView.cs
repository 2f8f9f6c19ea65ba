using System.Numerics;
using FlyText;
using Tilestack.Engine;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.UI;
using UI.Menu.Shop;

namespace Scenes.Views;

/// <summary>The floating line by a video button that says no video is ready yet.</summary>
public static class NotReadyNoteView
{
    /// <summary>The line <paramref name="rise"/> units above the middle of <paramref name="source"/> (below it when negative), floating on <paramref name="root"/>.</summary>
    public static FlyTextSource? Build(Transform? source, RectTransform root, float rise, Color colour)
    {
        if (source is null) return null;
        var note = source.GameObject.AddComponent<FlyTextSource>();
        note._root = root;
        note._offset = new Vector3(0f, rise, 0f);
        note._settings = new FlyTextSettings { FontSize = 44f };
        note._colorText = colour;
        return note;
    }

    /// <summary>The not-enough-coins window's note, under its panel.</summary>
    public static FlyTextSource? UnderNotEnoughCoins(NotEnoughCoinsWindow window, RectTransform root) =>
        Build(window.watchButton?.Transform, root, -330f, Color.White);
}
