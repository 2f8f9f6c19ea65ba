using Tilestack.Engine;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.UI;
using UI;
using Utils;

namespace Scenes.Views;

/// <summary>The consent window: a title, the message, the privacy policy and terms links, and the accept and decline buttons.</summary>
public static class GdprWindowView
{
    public const float Width = 900;
    public const float Height = 820;

    /// <summary>Builds the window hidden; <see cref="GdprWindow.Show"/> opens it.</summary>
    public static GdprWindow Build(RectTransform parent, SpriteAtlas ui, TermCaptions captions)
    {
        var panel = DialogKit.CenteredWindow(parent, ui, "GdprWindow", Width, Height);
        var holder = panel.Parent!.GameObject;
        DialogKit.Title(panel, captions, "Consent/Title", Width);
        var message = UiKit.Element("Message", panel, 60, 150, Width - 120, 260).AddLabel("", 42, color: DialogKit.Ink);
        message.Wrap = true;
        captions.Add(message, "Consent/Message");
        PolicyLinks(panel, captions, 40, 420, Width - 80, DialogKit.Ink);

        var window = holder.AddComponent<GdprWindow>();
        DialogKit.Button(panel, ui, 50, Height - 300, captions, "Consent/Accept", Width - 100).OnClick.AddListener(window.AcceptGdpr);
        DialogKit.Button(panel, ui, 50, Height - 160, captions, "Consent/Decline", Width - 100, "ButtonSecondary").OnClick.AddListener(window.DenyAction);
        holder.SetActive(false);
        return window;
    }

    /// <summary>The tappable privacy policy and terms of use links on one line.</summary>
    public static Label PolicyLinks(RectTransform parent, TermCaptions captions, float x, float y, float width, Color color)
    {
        var links = UiKit.Element("Links", parent, x, y, width, 80).AddLabel("", 36, color: color);
        captions.Add(links, () => $"<link=\"{StringExtensions.PrivacyPolicyId}\">{Localization.Get("Consent/PrivacyPolicy")}</link>   ·   " +
            $"<link=\"{StringExtensions.TermsOfUseId}\">{Localization.Get("Consent/TermsOfUse")}</link>");
        links.GameObject.AddComponent<HyperLinkTextHandler>().text = links;
        return links;
    }
}
