using Scenes;
using Tilestack.Engine;
using Tilestack.Engine.Scenes;
using Tilestack.Engine.UI;

namespace Tilestack.Desktop.Developer;

/// <summary>
/// The ads as the game asks for them, without a level around them: the remote values fetched from the
/// data folder, the simulated network started, buttons that ask for an interstitial at each placement and
/// show or hide the banner, and a line that tells what the network and remote configuration hold.
/// </summary>
public sealed class AdsScene : SceneDefinition
{
    public override string Name => "Ads";

    public override void Build(SceneBuilder builder)
    {
        DeveloperScenes.AddCamera(builder);
        PersistentObjects.BuildAdvertising(builder);

        var (canvas, status) = BenchLayout.Build("Ads", new Color(0.13f, 0.33f, 0.42f), 300);

        var bench = builder.Create("AdsBench").AddComponent<AdsBench>();
        bench.status = status;
        var y = 520f;
        foreach (var placement in Enum.GetValues<AdPlacementType>())
        {
            var chosen = placement;
            Button(canvas, "Ask " + placement, y, () => bench.Ask(chosen));
            y += 150;
        }
        Button(canvas, "Show banner", y, bench.ShowBanner);
        Button(canvas, "Hide banner", y + 150, bench.HideBanner);
    }

    private static void Button(RectTransform canvas, string caption, float y, Action click) =>
        BenchLayout.Button(canvas, caption, caption, y, click);
}
