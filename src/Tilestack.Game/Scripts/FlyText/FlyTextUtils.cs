using System.Numerics;
using Tilestack.Engine;
using Tilestack.Engine.UI;

namespace FlyText;

/// <summary>
/// Keeps the template of the floating texts: a plate (clear unless a source gives it a picture) holding a centred,
/// unwrapped, non-clickable label wide enough for a short notice.
/// </summary>
public static class FlyTextUtils
{
    public const string PrefabName = "Prefabs/FlyText";

    public static readonly Vector2 TextSize = new(900f, 90f);

    private static readonly ObjectTemplate Prefab = new(PrefabName, parent =>
    {
        var rect = UiKit.Element("FlyText", parent!, new Vector2(0.5f, 0.5f), Vector2.Zero, TextSize);
        var plate = rect.AddImage(Color.Clear, raycastTarget: false);
        var label = UiKit.Element("Text", rect).AddLabel("", 26f, TextAnchor.MiddleCenter, bold: true, raycastTarget: false);
        label.Wrap = false;
        rect.GameObject.AddComponent<FlyText>().Attach(label, plate);
        return rect.GameObject;
    });

    /// <summary>The template one floating text is made from.</summary>
    public static ObjectTemplate GetPrefab() => Prefab;
}
