using System.Globalization;
using System.Numerics;
using Tilestack.Engine.Timing;
using Tilestack.Engine.UI;

namespace Tilestack.Engine.AdMediation;

/// <summary>
/// Draws what the <see cref="SimulatedAdNetwork"/> shows, above every scene: a full-screen
/// "Advertisement" card naming its placement, with a countdown and a close button, and the banner:
/// a strip along the bottom edge of a portrait window, a box in the bottom-left corner of a landscape
/// one (<see cref="LandscapeBannerSize"/>), where the game keeps a side column clear of the board. A tap on the card is the ad's click; the card and the banner take the
/// taps that land on them, as an ad's own view does on a phone.
/// </summary>
public sealed class SimulatedAdOverlay : Component
{
    public const string CardTitle = "Advertisement";
    /// <summary>Above every canvas of the game.</summary>
    public const int SortOrder = 30_000;
    /// <summary>Height of the banner in reference pixels (the canvas is 1080 wide).</summary>
    public const float BannerHeight = 160f;

    /// <summary>The banner's size in a landscape window, in reference pixels.</summary>
    public static readonly Vector2 LandscapeBannerSize = new(420f, 160f);

    private static readonly Color Backdrop = new(0.06f, 0.07f, 0.10f, 0.97f);
    private static readonly Color CardColor = new(0.96f, 0.95f, 0.90f);
    private static readonly Color Ink = new(0.12f, 0.12f, 0.16f);
    private static readonly Color ButtonColor = new(0.20f, 0.45f, 0.80f);
    private static readonly Color BannerColor = new(0.98f, 0.82f, 0.25f);

    private SimulatedAdNetwork _network = null!;
    private GameObject _card = null!;
    private GameObject _banner = null!;
    private Label _format = null!;
    private Label _placement = null!;
    private Label _countdown = null!;
    private Label _closeCaption = null!;
    private Button _close = null!;

    internal static SimulatedAdOverlay Create(SimulatedAdNetwork network)
    {
        var root = GameObject.CreateWith<RectTransform>("Simulated Ads");
        root.AddComponent<Canvas>().SortOrder = SortOrder;
        GameObject.DontDestroyOnLoad(root);
        var overlay = root.AddComponent<SimulatedAdOverlay>();
        overlay._network = network;
        overlay.Build((RectTransform)root.Transform);
        overlay.Refresh();
        return overlay;
    }

    protected internal override void Update()
    {
        _network.PayWhenWatched();
        Refresh();
    }

    private void Refresh()
    {
        var ad = _network.FullScreenAd;
        _card.SetActive(ad is not null);
        _banner.SetActive(_network.BannerVisible && ad is null);
        if (ad is null) return;
        var rewarded = ad.Format == AdFormat.RewardedVideo;
        var left = (int)Math.Ceiling(ad.SecondsLeft(Time.UnscaledTime));
        _format.Text = rewarded ? "Rewarded video" : "Interstitial";
        _placement.Text = "Placement: " + ad.PlacementName;
        _countdown.Text = left > 0
            ? string.Format(CultureInfo.InvariantCulture, rewarded ? "Reward in {0}" : "Close in {0}", left)
            : rewarded ? "Reward earned" : "You may close the ad";
        _close.Interactable = _network.CanClose;
        _closeCaption.Text = rewarded && left > 0 ? "Skip" : "Close";
    }

    private void Build(RectTransform root)
    {
        var card = Element("Card", root);
        card.Stretch();
        var backdrop = card.GameObject.AddComponent<Image>();
        backdrop.Color = Backdrop;
        var click = card.GameObject.AddComponent<Button>();
        click.TargetGraphic = backdrop;
        click.Transition = Transition.None;
        click.OnClick.AddListener(_network.Click);
        _card = card.GameObject;

        var panel = Element("Panel", card);
        panel.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(900f, 1100f), new Vector2(0.5f, 0.5f));
        Picture(panel, CardColor);
        Text(panel, "Title", 380f, 120f, 84f, true).Text = CardTitle;
        _format = Text(panel, "Format", 250f, 80f, 48f, false);
        _placement = Text(panel, "Placement", 160f, 80f, 48f, false);
        _countdown = Text(panel, "Countdown", 0f, 90f, 56f, true);

        var close = Element("Close", panel);
        close.Place(new Vector2(0.5f, 0f), new Vector2(0f, 150f), new Vector2(460f, 140f), new Vector2(0.5f, 0.5f));
        var closeImage = Picture(close, ButtonColor);
        closeImage.RaycastTarget = true;
        _close = close.GameObject.AddComponent<Button>();
        _close.TargetGraphic = closeImage;
        _close.OnClick.AddListener(() => _network.Close());
        _closeCaption = Text(close, "Caption", 0f, 0f, 56f, true);
        _closeCaption.RectTransform!.Stretch();
        _closeCaption.Color = Color.White;

        var banner = Element("Banner", root);
        banner.AnchorMin = Vector2.Zero;
        banner.AnchorMax = new Vector2(1f, 0f);
        banner.Pivot = new Vector2(0.5f, 0f);
        banner.AnchoredPosition = Vector2.Zero;
        banner.SizeDelta = new Vector2(0f, BannerHeight);
        banner.InLandscape(Placement.At(Vector2.Zero, Vector2.Zero, LandscapeBannerSize, Vector2.Zero));
        Picture(banner, BannerColor).RaycastTarget = true;
        var bannerText = Text(banner, "Caption", 0f, 0f, 48f, true);
        bannerText.RectTransform!.Stretch();
        bannerText.Wrap = true;
        bannerText.Text = CardTitle + " · banner";
        _banner = banner.GameObject;
    }

    private static RectTransform Element(string name, Transform parent) =>
        (RectTransform)GameObject.CreateWith<RectTransform>(name, parent).Transform;

    private static Image Picture(RectTransform rect, Color color)
    {
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A line of centred text across the panel, <paramref name="fromCentre"/> pixels above its middle.</summary>
    private static Label Text(RectTransform panel, string name, float fromCentre, float height, float size, bool bold)
    {
        var rect = Element(name, panel);
        rect.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, fromCentre), new Vector2(820f, height), new Vector2(0.5f, 0.5f));
        var label = rect.GameObject.AddComponent<Label>();
        label.FontSize = size;
        label.Bold = bold;
        label.Alignment = TextAnchor.MiddleCenter;
        label.Color = Ink;
        label.RaycastTarget = false;
        return label;
    }
}
