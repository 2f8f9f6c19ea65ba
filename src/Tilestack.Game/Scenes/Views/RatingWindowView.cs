using System.Numerics;
using Tilestack.Engine;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.UI;
using UI;

namespace Scenes.Views;

/// <summary>The rating prompt: a title, a message, five stars to choose from, and the rate and later buttons.</summary>
public static class RatingWindowView
{
    public const float Width = 900, Height = 800;

    /// <summary>
    /// Builds the prompt hidden, on a shade over the whole window that keeps the taps from what lies behind it,
    /// in the shade's middle; <see cref="RateUsPanel.Show"/> opens it.
    /// </summary>
    public static RateUsPanel Build(RectTransform parent, SpriteAtlas ui, TermCaptions captions)
    {
        var shade = UiKit.Element("RateShade", parent).CoverWindow();
        shade.AddImage(new Color(0f, 0f, 0f, 0.55f));
        var window = DialogKit.Window(shade, ui, "RateWindow", 0, 0, Width, Height);
        window.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(Width, Height), new Vector2(0.5f, 0.5f));
        DialogKit.Title(window, captions, "Rating/Title", 900, 60);
        var message = UiKit.Element("Message", window, 60, 160, 780, 140).AddLabel("", 44, color: DialogKit.Ink);
        message.Wrap = true;
        captions.Add(message, "Rating/Message");
        var stars = new RateStar[5];
        for (var i = 0; i < stars.Length; i++)
        {
            var rect = UiKit.Element($"Star{i + 1}", window, 65 + i * 155, 330, 150, 150);
            rect.AddImage(Color.White, ui.GetSprite("StarBigEmpty"));
            stars[i] = rect.GameObject.AddComponent<RateStar>();
            stars[i].index = i;
            stars[i].activeSprite = ui.GetSprite("StarBig");
            stars[i].disabledSprite = ui.GetSprite("StarBigEmpty");
        }
        var holder = UiKit.Element("RateUs", parent);
        holder.GameObject.SetActive(false);
        var panel = holder.GameObject.AddComponent<RateUsPanel>();
        panel.window = shade.GameObject;
        panel.stars = stars;
        holder.GameObject.SetActive(true);
        DialogKit.Button(window, ui, 60, 560, captions, "Rating/Rate", 370).OnClick.AddListener(panel.Rate);
        DialogKit.Button(window, ui, 470, 560, captions, "Rating/Later", 370, "ButtonSecondary").OnClick.AddListener(panel.Hide);
        BackKeyTarget.On(shade.GameObject, panel.Hide);
        shade.GameObject.SetActive(false);
        return panel;
    }
}
