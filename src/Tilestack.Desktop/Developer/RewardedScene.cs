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

        var canvas = UiKit.Canvas("Canvas");
        UiKit.Element("Backdrop", canvas, 0, 0, 1080, 1920).AddImage(new Color(0.20f, 0.24f, 0.40f), raycastTarget: false);
        UiKit.Element("Title", canvas, 40, 60, 1000, 100).AddLabel("Rewarded videos", 72, bold: true);
        var status = UiKit.Element("Status", canvas, 40, 180, 1000, 260).AddLabel("", 40, TextAnchor.UpperLeft);
        status.Wrap = true;

        var controller = builder.Create("Rewarded").AddComponent<RewardedBench>();
        controller.status = status;
        var y = 480f;
        foreach (var place in Enum.GetValues<RewardedAdPlace>())
        {
            var chosen = place;
            var button = UiKit.Element("Ask " + place, canvas, 140, y, 800, 120);
            button.AddImage(new Color(0.95f, 0.95f, 0.92f))
                .AddButton("Video for " + place, 48, new Color(0.12f, 0.12f, 0.16f))
                .OnClick.AddListener(() => controller.Ask(chosen));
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
