using Tilestack.Engine;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.UI;
using UI;
using UI.Menu;
using UI.Menu.Shop;

namespace Scenes.Views;

/// <summary>The purchase question: a title, the price and balance, and the OK and cancel buttons one above the other.</summary>
public static class PurchaseConfirmationWindowView
{
    /// <summary>Builds the window hidden; <see cref="PurchaseConfirmationWindow.Show"/> opens it.</summary>
    public static PurchaseConfirmationWindow Build(RectTransform parent, SpriteAtlas ui, TermCaptions captions, MenuUIManager? menu)
    {
        var frame = ModalWindowView.Build(parent, ui, captions, "ConfirmBuyWindow", "Shop/ConfirmTitle", "Common/Cancel");
        var window = frame.Window.AddComponent<PurchaseConfirmationWindow>();
        window.menuUIManager = menu;
        window.window = frame.Window;
        window.message = DialogKit.Message(frame.Panel);
        window.okButton = DialogKit.Button(frame.Panel, ui, 50, ModalWindowView.Height - 310, captions, "Common/Ok",
            ModalWindowView.Width - 100);
        window.cancelButton = frame.Close;
        window.cancelButton.OnClick.AddListener(window.Close);
        frame.Window.SetActive(false);
        return window;
    }
}
