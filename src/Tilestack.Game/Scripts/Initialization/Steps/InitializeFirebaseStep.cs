using Halvorn.LoadingModule.Contracts;
using Halvorn.LoadingModule.Entity;
using Tilestack.Engine.Logging;
using Tilestack.Engine.Services;

namespace Initialization.Steps;

/// <summary>
/// Asks the analytics service whether it can be used. Available: the remote configuration may register
/// its defaults and fetch. Any other answer fails the step, so start-up goes on without analytics and
/// the steps that wait for it are left out.
/// </summary>
public sealed class InitializeFirebaseStep() : LoadingStep(typeof(FirebaseArtifact))
{
    protected override async Task<ILoadingArtifact> Load()
    {
        var status = await Analytics.CheckAndFixDependenciesAsync();
        if (status != DependencyStatus.Available)
            throw new InvalidOperationException($"The analytics service cannot be used: {status}.");
        RemoteConfigManager.FirebaseIsInited = true;
        Log.Info("The analytics service is ready.");
        return new FirebaseArtifact();
    }
}
