using System.Numerics;
using Tilestack.Engine;
using Tilestack.Engine.UI;

namespace FlyText;

/// <summary>Makes floating text objects: a centred, unwrapped, non-clickable label wide enough for a short notice.</summary>
public static class FlyTextUtils
{
    public static readonly Vector2 TextSize = new(900f, 90f);

    /// <summary>A new text object under <paramref name="parent"/>, not yet flying.</summary>
    public static FlyText Create(Transform parent)
    {
        var rect = UiKit.Element("FlyText", parent, new Vector2(0.5f, 0.5f), Vector2.Zero, TextSize);
        var label = rect.AddLabel("", 26f, TextAnchor.MiddleCenter, bold: true, raycastTarget: false);
        var text = rect.GameObject.AddComponent<FlyText>();
        text.Attach(label);
        return text;
    }
}
