using System.Globalization;
using System.Numerics;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.Timing;
using Tilestack.Engine.UI;

namespace Tilestack.Engine.AdMediation;

/// <summary>
/// Draws what the <see cref="SimulatedAdNetwork"/> shows, above every scene, in its <see cref="SimulatedAdLook"/>:
/// a full-screen card with the kind of ad, a countdown and a close button (and, for a developer, the placement),
/// and the banner: a strip along the bottom edge of a portrait window, a box in the bottom-left corner of a landscape
/// one (<see cref="LandscapeBannerSize"/>), where the game keeps a side column clear of the board. A tap on the card
/// is the ad's click; the card and the banner take the taps that land on them, as an ad's own view does on a phone.
/// The card takes the back key too: it closes the ad as its close button would, once that may, and nothing behind
/// it answers the key meanwhile.
/// </summary>
public sealed class SimulatedAdOverlay : Component
{
    /// <summary>Above every canvas of the game.</summary>
    public const int SortOrder = 30_000;
    /// <summary>Height of the banner in reference pixels (the canvas is 1080 wide).</summary>
    public const float BannerHeight = 160f;

    /// <summary>The banner's size in a landscape window, in reference pixels.</summary>
    public static readonly Vector2 LandscapeBannerSize = new(420f, 160f);

    /// <summary>The card's panel: short enough for the 1080 reference pixels of a landscape window.</summary>
    public static readonly Vector2 PanelSize = new(860f, 900f);

    private static readonly Color Backdrop = new(0.06f, 0.07f, 0.10f, 0.94f);
    private static readonly Color PlainPanel = new(0.96f, 0.95f, 0.90f);
    private static readonly Color PlainButton = new(0.20f, 0.45f, 0.80f);
    private static readonly Color PlainBanner = new(0.98f, 0.82f, 0.25f);

    private SimulatedAdNetwork _network = null!;
    private SimulatedAdLook _look = null!;
    private GameObject _card = null!;
    private GameObject _banner = null!;
    private Label _format = null!;
    private Label _placement = null!;
    private Label _countdown = null!;
    private Label _closeCaption = null!;
    private Label _title = null!;
    private Label _bannerText = null!;
    private Button _close = null!;

    internal static SimulatedAdOverlay Create(SimulatedAdNetwork network)
    {
        var root = GameObject.CreateWith<RectTransform>("Simulated Ads");
        root.AddComponent<Canvas>().SortOrder = SortOrder;
        GameObject.DontDestroyOnLoad(root);
        var overlay = root.AddComponent<SimulatedAdOverlay>();
        overlay._network = network;
        overlay._look = network.Look;
        overlay.Build((RectTransform)root.Transform);
        overlay.Refresh();
        return overlay;
    }

    protected internal override void Update()
    {
        // Paying first raises the reward event before the card says "Reward earned", and Refresh
        // then shows whatever the handlers changed.
        _network.PayWhenWatched();
        Refresh();
    }

    private void Refresh()
    {
        var ad = _network.FullScreenAd;
        _card.SetActive(ad is not null);
        _banner.SetActive(_network.BannerVisible && ad is null);
        _bannerText.Text = Say(SimulatedAdText.Banner);
        if (ad is null) return;
        var rewarded = ad.Format == AdFormat.RewardedVideo;
        var left = (int)Math.Ceiling(ad.SecondsLeft(Time.UnscaledTime));
        _title.Text = Say(SimulatedAdText.Title);
        _format.Text = Say(rewarded ? SimulatedAdText.RewardedVideo : SimulatedAdText.Interstitial);
        _placement.Text = _look.ShowPlacement ? "Placement: " + ad.PlacementName : "";
        _countdown.Text = left > 0
            ? string.Format(CultureInfo.CurrentCulture, Say(rewarded ? SimulatedAdText.RewardIn : SimulatedAdText.CloseIn), left)
            : Say(rewarded ? SimulatedAdText.RewardEarned : SimulatedAdText.MayClose);
        _close.Interactable = _network.CanClose;
        _closeCaption.Text = Say(rewarded && left > 0 ? SimulatedAdText.Skip : SimulatedAdText.Close);
    }

    private string Say(SimulatedAdText text)
    {
        try { return _look.Text(text); }
        catch (Exception) { return SimulatedAdLook.English(text); }
    }

    private void Build(RectTransform root)
    {
        var card = Element("AdCard", root);
        card.Stretch();
        var backdrop = card.GameObject.AddComponent<Image>();
        backdrop.Color = Backdrop;
        var click = card.GameObject.AddComponent<Button>();
        click.TargetGraphic = backdrop;
        click.Transition = Transition.None;
        click.OnClick.AddListener(_network.Click);
        BackKeyTarget.On(card.GameObject, () => _network.Close());
        _card = card.GameObject;

        var panel = Element("Panel", card);
        panel.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, PanelSize, new Vector2(0.5f, 0.5f));
        Picture(panel, _look.Panel, PlainPanel);
        _title = Text(panel, "Title", 300f, 120f, 80f, true);
        _format = Text(panel, "Format", 170f, 80f, 48f, false);
        _placement = Text(panel, "Placement", 90f, 70f, 36f, false);
        _countdown = Text(panel, "Countdown", -40f, 90f, 56f, true);

        var close = Element("Close", panel);
        close.Place(new Vector2(0.5f, 0f), new Vector2(0f, 150f), new Vector2(520f, 130f), new Vector2(0.5f, 0.5f));
        var closeImage = Picture(close, _look.Button, PlainButton);
        closeImage.RaycastTarget = true;
        _close = close.GameObject.AddComponent<Button>();
        _close.TargetGraphic = closeImage;
        _close.OnClick.AddListener(() => _network.Close());
        _closeCaption = Text(close, "Caption", 0f, 0f, 56f, true);
        _closeCaption.RectTransform!.Stretch();
        _closeCaption.Color = _look.ButtonText;

        var banner = Element("Banner", root);
        banner.AnchorMin = Vector2.Zero;
        banner.AnchorMax = new Vector2(1f, 0f);
        banner.Pivot = new Vector2(0.5f, 0f);
        banner.AnchoredPosition = Vector2.Zero;
        banner.SizeDelta = new Vector2(0f, BannerHeight);
        banner.InLandscape(Placement.At(Vector2.Zero, Vector2.Zero, LandscapeBannerSize, Vector2.Zero));
        Picture(banner, _look.Banner, PlainBanner).RaycastTarget = true;
        _bannerText = Text(banner, "Caption", 0f, 0f, 48f, true);
        _bannerText.RectTransform!.Stretch();
        _bannerText.RectTransform!.SizeDelta = new Vector2(-40f, -20f);
        _banner = banner.GameObject;
    }

    private static RectTransform Element(string name, Transform parent) =>
        (RectTransform)GameObject.CreateWith<RectTransform>(name, parent).Transform;

    /// <summary>The look's picture, sliced, or a plain panel of <paramref name="plain"/> without one.</summary>
    private static Image Picture(RectTransform rect, Sprite? sprite, Color plain)
    {
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Type = sprite is null ? ImageType.Simple : ImageType.Sliced;
        image.Color = sprite is null ? plain : Color.White;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A line of centred text across the panel, <paramref name="fromCentre"/> pixels above its middle.</summary>
    private Label Text(RectTransform panel, string name, float fromCentre, float height, float size, bool bold)
    {
        var rect = Element(name, panel);
        rect.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, fromCentre), new Vector2(PanelSize.X - 80f, height), new Vector2(0.5f, 0.5f));
        var label = rect.GameObject.AddComponent<Label>();
        label.FontSize = size;
        label.Bold = bold;
        label.Alignment = TextAnchor.MiddleCenter;
        label.Color = _look.Ink;
        label.RaycastTarget = false;
        label.BestFit = true;
        label.MaxSize = size;
        label.MinSize = size * 0.6f;
        return label;
    }
}
