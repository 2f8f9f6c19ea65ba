using Tilestack.Engine;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.UI;
using UI;

namespace Scenes.Views;

/// <summary>The rating prompt: a title, a message, five stars to choose from, and the rate and later buttons.</summary>
public static class RatingWindowView
{
    /// <summary>Builds the prompt hidden; <see cref="RateUsPanel.Show"/> opens it.</summary>
    public static RateUsPanel Build(RectTransform parent, SpriteAtlas ui, TermCaptions captions, float x = 90, float y = 300)
    {
        var window = DialogKit.Window(parent, ui, "RateWindow", x, y, 900, 800);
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
        panel.window = window.GameObject;
        panel.stars = stars;
        holder.GameObject.SetActive(true);
        DialogKit.Button(window, ui, 60, 560, captions, "Rating/Rate", 370).OnClick.AddListener(panel.Rate);
        DialogKit.Button(window, ui, 470, 560, captions, "Rating/Later", 370, "ButtonSecondary").OnClick.AddListener(panel.Hide);
        BackKeyTarget.On(window.GameObject, panel.Hide);
        window.GameObject.SetActive(false);
        return panel;
    }
}
