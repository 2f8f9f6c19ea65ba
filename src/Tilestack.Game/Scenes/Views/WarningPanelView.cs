/*
 * Builds the two message windows of one WarningPanel, a plain one and one with a picture row, and
 * wires their buttons to that panel's handlers. Build calls Shade once for each window, fills the
 * result through Title and Message, and stores the pieces in the panel's fields. Texts start
 * empty, because the panel component gets the labels and not the wording. Both shades are switched
 * off at the end, so the caller receives a panel with nothing showing.
 */
using System.Numerics;
using LevelBuilder.Scripts;
using Tilestack.Engine;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.UI;
using UI;

namespace Scenes.Views;

/// <summary>
/// The builder's message panel: a dimmed screen that takes every press, and a window with title and message and
/// either OK alone or Cancel and OK; or a window whose message is followed by a row of pictures.
/// </summary>
public static class WarningPanelView
{
    public static WarningPanel Build(RectTransform parent, SpriteAtlas ui, TermCaptions captions)
    {
        // The component sits on the parent, not on a shade, so switching either shade off leaves
        // the panel's own object active.
        var panel = parent.GameObject.AddComponent<WarningPanel>();
        panel.captions = captions;

        var (plain, window) = Shade(parent, ui, "WarningPanel");
        panel.Container = plain.GameObject;
        panel.titleText = Title(window);
        panel.messageText = Message(window);
        var ok = DialogKit.Button(window, ui, 480, 450, captions, "Common/Ok", 360);
        ok.OnClick.AddListener(panel.OnClickOk);
        // OK has two x positions within the 900-wide window: 270 centres its 360 width when alone,
        // (900 - 360) / 2, and 480 leaves a gap of 60 after Cancel, which spans 60 to 420.
        panel.okButton = (RectTransform)ok.Transform;
        (panel.okAloneX, panel.okBesideCancelX) = (270, 480);
        var cancel = DialogKit.Button(window, ui, 60, 450, captions, "Common/Cancel", 360);
        cancel.OnClick.AddListener(panel.OnClickCancel);
        panel.cancelButton = cancel.GameObject;

        var (withImages, imagesWindow) = Shade(parent, ui, "WarningPanelWithImages");
        panel.ContainerWithImages = withImages.GameObject;
        panel.titleImageText = Title(imagesWindow);
        // The shared message box is 270 high, too tall here; cut to 130 it ends at 280, just above
        // the picture row at 290.
        panel.messageImageText = Message(imagesWindow);
        ((RectTransform)panel.messageImageText.Transform).SizeDelta = new Vector2(800, 130);
        var row = UiKit.Element("Images", imagesWindow, 50, 290, 800, 130);
        var layout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 12;
        layout.ChildForceExpandWidth = false;
        layout.ChildForceExpandHeight = false;
        panel.imagesRow = row;
        DialogKit.Button(imagesWindow, ui, 250, 450, captions, "Common/Ok", 400).OnClick.AddListener(panel.OnClickOk);
        plain.GameObject.SetActive(false);
        withImages.GameObject.SetActive(false);
        return panel;
    }

    private static (RectTransform Shade, RectTransform Window) Shade(RectTransform parent, SpriteAtlas ui, string name)
    {
        // The dim covers the whole window while the dialog is placed in the level screen's frame
        // inside it, so hiding the returned shade hides both.
        var dim = UiKit.Element(name, parent).CoverWindow();
        dim.AddImage(new Color(0f, 0f, 0f, 0.55f));
        var window = DialogKit.Window(LevelScreen.Frame(dim), ui, "Window", 90, 620, 900, 620);
        return (dim, window);
    }

    private static Label Title(RectTransform window) =>
        UiKit.Element("Title", window, 40, 40, 820, 100).AddLabel("", 56, bold: true, color: DialogKit.Ink);

    private static Label Message(RectTransform window)
    {
        var message = UiKit.Element("Message", window, 50, 150, 800, 270).AddLabel("", 42, color: DialogKit.Ink);
        message.Wrap = true;
        return message;
    }
}
