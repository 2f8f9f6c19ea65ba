using Tilestack.Engine;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.UI;
using Utils;

namespace UI.Menu;

/// <summary>A row of star images (lit up to a count) and the two labels with the times the next stars need.</summary>
public sealed class StarsBehaviour : Tilestack.Engine.Component
{
    public Image[] stars = [];
    public Sprite? activeStar;
    public Sprite? inactiveStar;
    [Optional("the level grid's tiles show the stars alone, without the times still needed")]
    public Label? requiredTimeForSecondStarText;
    [Optional("the level grid's tiles show the stars alone, without the times still needed")]
    public Label? requiredTimeForThirdStarText;

    /// <summary>Star i (from 0) is lit when i is below <paramref name="count"/>.</summary>
    public void UpdateStars(int count)
    {
        for (var i = 0; i < stars.Length; i++) stars[i].Sprite = i < count ? activeStar : inactiveStar;
    }

    /// <summary>Writes both times; one star shows both labels, two stars only the third star's, any other count none.</summary>
    public void ShowRequiredTimes(int starsCount, TimeSpan requiredTimeForSecondStar, TimeSpan requiredTimeForThirdStar)
    {
        Show(requiredTimeForSecondStarText, requiredTimeForSecondStar, starsCount == 1);
        Show(requiredTimeForThirdStarText, requiredTimeForThirdStar, starsCount is 1 or 2);
    }

    private static void Show(Label? label, TimeSpan time, bool shown)
    {
        if (label is null) return;
        label.Text = time.Beautify();
        label.GameObject.SetActive(shown);
    }
}
