using GameData;
using Tilestack.Engine;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.UI;
using UI;

namespace Scenes.Views;

/// <summary>The player-status window: a title, the status picture and its name, and close.</summary>
public static class PlayerStatusWindowView
{
    public const float Width = 900;
    public const float Height = 900;

    /// <summary>Builds the window shown (the caller hides what holds it); the caller fills it through <see cref="PlayerStatusView.SetStatusInfo"/> and shows its object.</summary>
    public static PlayerStatusView Build(RectTransform parent, SpriteAtlas ui, TermCaptions captions, Action close, float x = 90, float y = 480)
    {
        var window = DialogKit.Window(parent, ui, "PlayerStatusWindow", x, y, Width, Height);
        DialogKit.Title(window, captions, "Status/Title", Width);
        var view = window.GameObject.AddComponent<PlayerStatusView>();
        // A status past the atlas's last picture shows the last one.
        view.statusIcons = new PlayerStatusIcons([.. PlayerStatusIcons.IconNames.Select(ui.GetSprite).OfType<Sprite>()], [.. PlayerStatusIcons.NameTerms]);
        view.statusImage = UiKit.Element("Picture", window, 300, 160, 300, 300).AddImage(Color.White, raycastTarget: false);
        view.statusImage.PreserveAspect = true;
        view.statusName = UiKit.Element("Name", window, 40, 480, Width - 80, 120).AddLabel("", 64, bold: true, color: DialogKit.Ink, raycastTarget: false);
        DialogKit.Button(window, ui, 50, 700, captions, "Common/Close", sprite: "ButtonSecondary").OnClick.AddPersistentListener(close);
        return view;
    }
}
