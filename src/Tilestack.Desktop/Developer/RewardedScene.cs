using Advertising;
using FlyText;
using Scenes;
using Tilestack.Engine;
using Tilestack.Engine.Scenes;
using Tilestack.Engine.UI;

namespace Tilestack.Desktop.Developer;

/// <summary>
/// Rewarded videos without the screens around them: one button per place asks for a video through a
/// bench controller, each with its own floating "not ready" notice, and a status line tells whether a
/// video is loaded, waited for or on show, and what the last one paid. The simulated network's
/// <c>ad-network.json</c> in the data folder sets fill, load delay and failure.
/// </summary>
public sealed class RewardedScene : SceneDefinition
{
    public override string Name => "Rewarded";

    public override void Build(SceneBuilder builder)
    {
        DeveloperScenes.AddCamera(builder);
        PersistentObjects.BuildAdvertising(builder);

        var (canvas, status) = BenchLayout.Build("Rewarded videos", new Color(0.20f, 0.24f, 0.40f), 260);

        var controller = builder.Create("Rewarded").AddComponent<RewardedBench>();
        controller.status = status;
        var y = 480f;
        foreach (var place in Enum.GetValues<RewardedAdPlace>())
        {
            var chosen = place;
            var button = BenchLayout.Button(canvas, "Ask " + place, "Video for " + place, y, () => controller.Ask(chosen));
            var source = button.GameObject.AddComponent<FlyTextSource>();
            source._root = canvas;
            source._offset = new System.Numerics.Vector3(0f, 40f, 0f);
            source._settings = new FlyTextSettings { FontSize = 44f };
            source._colorText = new Color(0.75f, 0.12f, 0.10f); // readable over the light buttons and the dark backdrop
            controller.SetNotReadySource(place, source);
            y += 170;
        }
    }
}
