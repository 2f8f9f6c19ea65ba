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
    private const float MaxTextSize = 34f;
    private static readonly Color BandColor = new(0.55f, 0.05f, 0.05f, 0.85f);

    private JsonFileSettingsStore _store = null!;
    private GameObject _band = null!;

    /// <summary>Puts the notice in the current world, watching <paramref name="store"/>.</summary>
    public static UnsavedProgressNotice Create(JsonFileSettingsStore store)
    {
        var root = UiKit.Canvas(ObjectName, short.MaxValue).GameObject;
        GameObject.DontDestroyOnLoad(root);

        // along the whole bottom edge
        var band = UiKit.Element("Band", root.Transform);
        band.AnchorMax = new Vector2(1, 0);
        band.Pivot = new Vector2(0.5f, 0);
        band.SizeDelta = new Vector2(0, BandHeight);
        band.AddImage(BandColor, raycastTarget: false);

        var label = UiKit.Element("Text", band).AddLabel(Text, MaxTextSize, raycastTarget: false);
        label.RichText = false;
        label.BestFit = true;
        label.MinSize = 16f;
        label.MaxSize = MaxTextSize;

        var notice = root.AddComponent<UnsavedProgressNotice>();
        notice._store = store;
        notice._band = band.GameObject;
        notice.Follow();
        return notice;
    }

    public bool IsShown => _band.ActiveSelf;

    protected internal override void LateUpdate() => Follow();

    private void Follow() => _band.SetActive(_store.WriteFailure is not null);
}
