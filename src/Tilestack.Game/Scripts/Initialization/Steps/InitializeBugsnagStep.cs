using Halvorn.LoadingModule.Contracts;
using Halvorn.LoadingModule.Entity;

namespace Initialization.Steps;

/// <summary>
/// The start of crash reporting, once analytics is ready. On the desktop the game's own log file is the crash
/// report (every exception with its stack trace goes there), so there is nothing to start. Not in the start-up list.
/// </summary>
public sealed class InitializeBugsnagStep : LoadingStep
{
    public InitializeBugsnagStep() : base(typeof(ILoadingArtifact)) => _dependencies.Add(new Dependency<FirebaseArtifact>());

    protected override Task<ILoadingArtifact> Load() => Task.FromResult<ILoadingArtifact>(new EmptyArtifact());
}
