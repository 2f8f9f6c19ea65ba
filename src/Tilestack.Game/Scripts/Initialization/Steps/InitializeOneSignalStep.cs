using Halvorn.LoadingModule.Contracts;
using Halvorn.LoadingModule.Entity;
using Tilestack.Engine.Services;

namespace Initialization.Steps;

/// <summary>Sets up push notifications with the app's push id (from the environment or the user's keys file).</summary>
public sealed class InitializeOneSignalStep() : LoadingStep(typeof(ILoadingArtifact))
{
    protected override Task<ILoadingArtifact> Load()
    {
        PushNotifications.Initialize();
        return Task.FromResult<ILoadingArtifact>(new EmptyArtifact());
    }
}
