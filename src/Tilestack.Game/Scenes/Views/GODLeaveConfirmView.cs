/*
 * Builds the hidden yes-or-no window for leaving the daily level, with both answers wired straight
 * to the manager.
 */
using GameOfTheDay;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.UI;
using UI;

namespace Scenes.Views;

/// <summary>The daily level's leave confirmation: yes goes to the menu, no goes back to the board.</summary>
public static class GODLeaveConfirmView
{
    public static RectTransform Build(RectTransform canvas, SpriteAtlas ui, TermCaptions captions, GODUIManager manager)
    {
        var window = DialogKit.CenteredWindow(canvas, ui, "LeaveConfirm", 900, 560);
        DialogKit.Title(window, captions, "GOD/LeaveTitle", 900);
        DialogKit.Button(window, ui, 90, 200, captions, "Common/Yes", 720).OnClick.AddListener(manager.LoadMenu);
        DialogKit.Button(window, ui, 90, 360, captions, "Common/No", 720, "ButtonSecondary").OnClick.AddListener(manager.OnReturnToGame);
        // CenteredWindow returns the inner window, whose parent is the dimmed backdrop. The
        // backdrop is what gets hidden and returned, since showing the window alone would leave it
        // under an inactive parent.
        var holder = (RectTransform)window.Parent!;
        holder.GameObject.SetActive(false);
        return holder;
    }
}
