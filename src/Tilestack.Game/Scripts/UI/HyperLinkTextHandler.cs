using Tilestack.Engine;
using Tilestack.Engine.Platform;
using Tilestack.Engine.UI;
using Utils;

namespace UI;

/// <summary>Opens the fixed address of the link the player tapped in a text (&lt;link="PrivacyPolicy"&gt;…&lt;/link&gt;), the fallback page for an unknown one.</summary>
public sealed class HyperLinkTextHandler : Component
{
    /// <summary>The text with the links; the label on the same object unless set (scene data).</summary>
    public Label? text;

    protected override void Awake()
    {
        text ??= GetComponent<Label>();
        if (text is not null) text.LinkClicked += OpenLink;
    }

    protected override void OnDestroy()
    {
        if (text is not null) text.LinkClicked -= OpenLink;
    }

    public static void OpenLink(string id)
    {
        OutsideLinks.Open(id.ToLink());
    }
}
