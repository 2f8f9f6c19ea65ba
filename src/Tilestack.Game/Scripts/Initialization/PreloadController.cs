using Initialization.Steps;
using Tilestack.Engine;
using Tilestack.Engine.Scenes;
using Tilestack.Engine.Tasks;
using Tilestack.Engine.Timing;

namespace Initialization;

/// <summary>The boot scene's one component: it sets the frame rate and, a tenth of a second later, loads the start-up scene (build index 1).</summary>
public sealed class PreloadController : Component
{
    public const int StartUpSceneIndex = 1;
    public const int DelayMilliseconds = 100;

    protected override void Start()
    {
        Time.TargetFrameRate = DefineTargetFramerateStep.TargetFrameRate;
        StartLoading().Forget();
    }

    private static async Task StartLoading()
    {
        await EngineTask.Delay(DelayMilliseconds);
        await SceneManager.LoadSceneAsync(StartUpSceneIndex);
    }
}
