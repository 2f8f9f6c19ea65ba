using System.Globalization;
using Tilestack.Engine;
using Tilestack.Engine.UI;

/// <summary>
/// Writes a coin amount as "+N" (plain digits in every language) and, on views whose amount waits for
/// remote values, shows a loading image until the amount is known.
/// </summary>
public sealed class CoinsPrizeView : Component
{
    public Label? coinsPrizeText;
    /// <summary>Optional: views that only ever show known amounts have none.</summary>
    [Optional("only a view whose amount waits for the remote values shows one")]
    public GameObject? loadingAnimationImage;

    /// <summary>Shows the amount and takes the loading image away.</summary>
    public void ShowCoinsReward(int coinsCountToShow)
    {
        if (coinsPrizeText is not null) coinsPrizeText.Text = "+" + coinsCountToShow.ToString(CultureInfo.InvariantCulture);
        HideLoadingImageAnimation();
    }

    public void ShowLoadingImageAnimation() => loadingAnimationImage?.SetActive(true);

    public void HideLoadingImageAnimation() => loadingAnimationImage?.SetActive(false);
}
