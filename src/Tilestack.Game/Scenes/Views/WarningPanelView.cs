/*
 * Builds a modal message box that starts hidden, and returns the WarningPanel component that holds
 * its labels and handles the OK press.
 */
using LevelBuilder.Scripts;
using Tilestack.Engine;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.UI;
using UI;

namespace Scenes.Views;

/// <summary>The builder's message panel: a dimmed screen that takes every press, a window with title, message and OK.</summary>
public static class WarningPanelView
{
    public static WarningPanel Build(RectTransform parent, SpriteAtlas ui, TermCaptions captions)
    {
        var dim = UiKit.Element("WarningPanel", parent);
        dim.AddImage(new Color(0f, 0f, 0f, 0.55f));
        var window = DialogKit.Window(dim, ui, "Window", 90, 620, 900, 620);
        var title = UiKit.Element("Title", window, 40, 40, 820, 100).AddLabel("", 56, bold: true, color: DialogKit.Ink);
        var message = UiKit.Element("Message", window, 50, 150, 800, 270).AddLabel("", 42, color: DialogKit.Ink);
        message.Wrap = true;
        var ok = DialogKit.Button(window, ui, 250, 450, captions, "Common/Ok", 400);

        // Only the dimmed container is switched off. The component goes on the parent, so hiding
        // the message doesn't deactivate the object that has to show it again, and the window
        // inside follows the container.
        dim.GameObject.SetActive(false);
        var panel = parent.GameObject.AddComponent<WarningPanel>();
        panel.container = dim.GameObject;
        panel.titleText = title;
        panel.messageText = message;
        panel.captions = captions;
        ok.OnClick.AddListener(panel.OnClickOk);
        return panel;
    }
}
