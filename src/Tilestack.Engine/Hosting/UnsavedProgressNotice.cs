using System.Numerics;
using Tilestack.Engine.Storage;
using Tilestack.Engine.UI;

namespace Tilestack.Engine.Hosting;

/// <summary>
/// A line across the foot of the window, shown while the settings file cannot be written: the player's
/// progress will not be kept. It lives outside the scenes, above every other canvas, and takes no taps.
/// </summary>
public sealed class UnsavedProgressNotice : Component
{
    public const string Text = "Progress will not be kept: the data folder cannot be written.";
    public const string ObjectName = "Unsaved Progress Notice";

    private const float BandHeight = 64f;
    private static readonly Color BandColor = new(0.55f, 0.05f, 0.05f, 0.85f);

    private JsonFileSettingsStore _store = null!;
    private GameObject _band = null!;

    /// <summary>Puts the notice in the current world, watching <paramref name="store"/>.</summary>
    public static UnsavedProgressNotice Create(JsonFileSettingsStore store)
    {
        var root = GameObject.CreateWith<RectTransform>(ObjectName);
        GameObject.DontDestroyOnLoad(root);
        root.AddComponent<Canvas>().SortOrder = short.MaxValue;

        var band = GameObject.CreateWith<RectTransform>("Band", root.Transform);
        var bandRect = (RectTransform)band.Transform;
        bandRect.AnchorMin = Vector2.Zero;
        bandRect.AnchorMax = new Vector2(1, 0);
        bandRect.Pivot = new Vector2(0.5f, 0);
        bandRect.AnchoredPosition = Vector2.Zero;
        bandRect.SizeDelta = new Vector2(0, BandHeight);
        var background = band.AddComponent<Image>();
        background.Color = BandColor;
        background.RaycastTarget = false;

        var line = GameObject.CreateWith<RectTransform>("Text", band.Transform);
        ((RectTransform)line.Transform).Stretch();
        var label = line.AddComponent<Label>();
        label.Text = Text;
        label.RichText = false;
        label.Alignment = TextAnchor.MiddleCenter;
        label.BestFit = true;
        label.MinSize = 16f;
        label.MaxSize = 34f;
        label.Color = Color.White;
        label.RaycastTarget = false;

        var notice = root.AddComponent<UnsavedProgressNotice>();
        notice._store = store;
        notice._band = band;
        notice.Follow();
        return notice;
    }

    public bool IsShown => _band.ActiveSelf;

    protected internal override void LateUpdate() => Follow();

    private void Follow() => _band.SetActive(_store.WriteFailure is not null);
}
