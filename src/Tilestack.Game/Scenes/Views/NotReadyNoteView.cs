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
    /// <summary>
    /// The line <paramref name="rise"/> units above the middle of <paramref name="source"/> (below it when negative), floating on
    /// <paramref name="root"/>, on <paramref name="plate"/> when given.
    /// </summary>
    public static FlyTextSource? Build(Transform? source, RectTransform root, float rise, Color colour, Sprite? plate = null)
    {
        if (source is null) return null;
        var note = source.GameObject.AddComponent<FlyTextSource>();
        note._root = root;
        note._offset = new Vector3(0f, rise, 0f);
        // a note on a plate rises only a little, so that it stays clear of the buttons around it
        note._settings = plate is null ? new FlyTextSettings { FontSize = 44f } : new FlyTextSettings { FontSize = 36f, TargetPosition = new Vector2(0f, 10f) };
        note._colorText = colour;
        note._plate = plate;
        return note;
    }

    /// <summary>
    /// The menu's note, on a dark plate over the menu's picture: across the column's middle just above the row of round
    /// buttons, in a landscape window over that row on the left.
    /// </summary>
    public static FlyTextSource? OverRoundButtons(Transform? startWindow, RectTransform root, SpriteAtlas ui)
    {
        if (startWindow is null) return null;
        var place = UiKit.Element("VideoNotePlace", startWindow, new Vector2(0.5f, 0.5f), new Vector2(0f, -575f), Vector2.Zero)
            .InLandscape(Placement.At(Vector2.Zero, new Vector2(480f, 330f), Vector2.Zero));
        return Build(place, root, 0f, Color.White, ui.GetSprite("PanelDark"));
    }

    /// <summary>The not-enough-coins window's note, under its panel.</summary>
    public static FlyTextSource? UnderNotEnoughCoins(NotEnoughCoinsWindow window, RectTransform root) =>
        Build(window.watchButton?.Transform, root, -330f, Color.White);
}
