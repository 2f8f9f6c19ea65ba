/*
 * Assembles the fortune wheel window and connects three components placed on the same object: the
 * window, its view and its manager. Build gives the manager the prizes and weights, then creates
 * the wheel, texts and buttons and stores them in the view's fields. Button presses go to the
 * manager's methods, except for the close button, which runs the caller's action. The window is
 * returned shown, with the spin buttons disabled and the prize popup hidden.
 */
using System.Numerics;
using Tilestack.Engine;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.UI;
using UI;

namespace Scenes.Views;

/// <summary>
/// The fortune wheel window: the wheel of eight sectors with their prizes under a pointer, the ready
/// caption or the countdown, the spin, spin-again and close buttons, and the prize popup over it all.
/// </summary>
public static class WheelWindowView
{
    public const string Atlas = "UI_Rewards";
    public const int Sectors = 8;
    public const float Width = 960, Height = 1560;

    /// <summary>The sector prizes and their weights (they add up to 100).</summary>
    private static readonly int[] Prizes = [20, 100, 30, 250, 25, 50, 40, 500];
    /// <summary>
    /// Paired with Prizes by index, so both arrays must keep the same order and have Sectors
    /// entries: index 3 is the prize of 250 with weight 5, index 7 the prize of 500 with weight 2.
    /// </summary>
    private static readonly int[] Chances = [20, 10, 18, 5, 20, 12, 13, 2];

    /// <summary>Builds the window shown, its manager waiting for remote values; <paramref name="close"/> is the close button's action.</summary>
    public static FortuneWheelManager Build(RectTransform parent, SpriteAtlas rewards, SpriteAtlas menu, TermCaptions captions,
        float x, float y, Action? close = null)
    {
        var window = DialogKit.Window(parent, menu, "FortuneWheelWindow", x, y, Width, Height);
        DialogKit.Title(window, captions, "Wheel/Title", Width, 64);
        window.GameObject.AddComponent<FortuneWheelWindow>();
        var view = window.GameObject.AddComponent<FortuneWheelWindowView>();
        var manager = window.GameObject.AddComponent<FortuneWheelManager>();
        manager.fortuneWheelView = view;
        // The spreads hand over new collections, so a later change to the manager's values leaves
        // the static defaults as they are.
        manager.sectorsPrize = [.. Prizes];
        manager.sectorsChance = [.. Chances];

        var wheel = UiKit.Element("Wheel", window, new Vector2(0.5f, 1f), new Vector2(0, -610), new Vector2(780, 780));
        wheel.AddImage(Color.White, rewards.GetSprite("Wheel"), raycastTarget: false);
        view.fortuneWheel = wheel;
        for (var i = 0; i < Sectors; i++)
        {
            // Sectors are 45 degrees apart, starting at the top. The offset (-sin, cos) * 250
            // places index 2, at 90 degrees, at (-250, 0), left of the centre, and the label is
            // turned by the same angle so that its top faces outwards. The view's degrees and
            // texts are filled in the same pass and so share their index.
            var degrees = i * 360f / Sectors;
            view.sectorsDegrees.Add(degrees);
            var angle = degrees * MathF.PI / 180f;
            var text = UiKit.Element("Prize" + i, wheel, new Vector2(0.5f, 0.5f), new Vector2(-MathF.Sin(angle), MathF.Cos(angle)) * 250f, new Vector2(170, 80));
            text.LocalRotationZ = degrees;
            view.wheelRewardsTexts.Add(text.AddLabel("", 54, bold: true, color: DialogKit.Ink, raycastTarget: false));
        }
        // Hub and pointer are children of the window, not of the wheel, so they stay still when
        // the wheel turns. The hub repeats the wheel's anchor and offset to share its centre.
        UiKit.Element("Hub", window, new Vector2(0.5f, 1f), new Vector2(0, -610), new Vector2(150, 150))
            .AddImage(Color.White, rewards.GetSprite("WheelHub"), raycastTarget: false);
        UiKit.Element("Pointer", window, new Vector2(0.5f, 1f), new Vector2(0, -225), new Vector2(110, 140))
            .AddImage(Color.White, rewards.GetSprite("WheelPointer"), raycastTarget: false);

        // The ready caption and the countdown occupy the same rectangle, so they are meant to be
        // shown in turn, not together.
        var ready = UiKit.Element("Ready", window, 40, 1025, Width - 80, 90).AddLabel("", 54, bold: true, color: DialogKit.Ink);
        view.readyText = captions.Add(ready, "Common/Free").GameObject;
        view.timeText = UiKit.Element("Countdown", window, 40, 1025, Width - 80, 90).AddLabel("", 48, color: DialogKit.Ink);
        // A function rather than a string: the term is looked up whenever the view asks, so the
        // text follows the language in use at that moment.
        view.timeFormat = static () => Localization.Get("Wheel/NextSpin");

        view.spinButton = DialogKit.Button(window, menu, 130, 1140, captions, "Wheel/Spin", 700);
        view.spinButton.OnClick.AddListener(manager.SpinWheelButtonPressed);
        var marker = UiKit.Element("Notification", view.spinButton.Transform, new Vector2(1f, 1f), new Vector2(-10, -10), new Vector2(90, 90));
        marker.AddImage(Color.White, rewards.GetSprite("Sparkle"), raycastTarget: false);
        view.notificationGO = marker.GameObject;
        // Takes the same place as the spin button, which is why it is switched off below before
        // the window is returned.
        view.spinAgainButton = DialogKit.Button(window, menu, 130, 1140, captions, "Wheel/SpinAgain", 700);
        view.spinAgainButton.OnClick.AddListener(manager.SpinAgainButtonPressed);
        view.closeButton = DialogKit.Button(window, menu, 130, 1290, captions, "Common/Close", 700, "ButtonSecondary");
        // Without an action the close button is still built and stored in the view, but gets no
        // listener here.
        if (close is not null) view.closeButton.OnClick.AddListener(close);
        // Nothing is usable until the prizes are known.
        view.ActiveDisactiveSpinButtons(false);
        view.spinAgainButton.GameObject.SetActive(false);

        // Built after the window's other children so that it lies over them. It is hidden only
        // once its button has been found and connected to the manager's claim handler.
        var (popup, amount, _) = PrizePopupView.Build(window, rewards, menu, captions, "WheelHub", Width, Height);
        popup.GetComponentInChildren<Button>()!.OnClick.AddListener(manager.ClaimButtonPressed);
        view.rewardWindow = popup;
        view.rewardCoinsCountView = amount;
        popup.Hide();
        return manager;
    }
}
