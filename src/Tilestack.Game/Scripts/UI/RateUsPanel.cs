using Tilestack.Engine;
using Tilestack.Engine.Platform;
using Utils;

namespace UI;

/// <summary>
/// Asks the player for one to five stars, until they have rated once: five stars lead to the game's
/// store page, fewer to a mail to the support address.
/// </summary>
public sealed class RateUsPanel : Component
{
    public const int StoreRating = 5;

    /// <summary>The five stars, in order (scene data).</summary>
    public RateStar[] stars = [];
    /// <summary>The prompt itself (scene data).</summary>
    public GameObject? window;

    private int _currentEstimation = StoreRating;
    private bool _wasRated;

    public int CurrentEstimation => _currentEstimation;
    public bool WasRated => _wasRated;

    protected override void Awake()
    {
        _wasRated = Settings.GetInt(GlobalConstants.WasRatedPrefsKey) == 1;
        foreach (var star in stars) star.OnClick += OnStarClick;
    }

    protected override void OnDestroy()
    {
        foreach (var star in stars) star.OnClick -= OnStarClick;
    }

    public void Show()
    {
        if (_wasRated) return;
        _currentEstimation = StoreRating;
        window?.SetActive(true);
        foreach (var star in stars) star.Show();
    }

    public void Hide() => window?.SetActive(false);

    /// <summary>
    /// The confirming button: the rating is stored and written out first, so that the player who leaves
    /// for the store page or the mail program is never asked again, then the address opens.
    /// </summary>
    public void Rate()
    {
        Hide();
        Settings.SetInt(GlobalConstants.WasRatedPrefsKey, 1);
        Settings.Save();
        _wasRated = true;
        if (_currentEstimation >= StoreRating) OutsideLinks.Open(GlobalConstants.GooglePlayUrl);
        else EmailUtils.SendEmail(GlobalConstants.EmailGeneral, "", "");
    }

    public void OpenFacebook() => OutsideLinks.Open(GlobalConstants.FacebookUrl);

    private void OnStarClick(int index)
    {
        _currentEstimation = index + 1;
        for (var i = 0; i < stars.Length; i++)
        {
            if (i <= index) stars[i].Show();
            else stars[i].Hide();
        }
    }
}
