/*
 * Applies the 60 constant that PreloadController also sets earlier in the boot scene, and returns
 * an already completed task because nothing here is awaited.
 */
using Halvorn.LoadingModule.Contracts;
using Halvorn.LoadingModule.Entity;
using Tilestack.Engine.Timing;

namespace Initialization.Steps;

/// <summary>Sets the frame rate the game runs at.</summary>
public sealed class DefineTargetFramerateStep() : LoadingStep(typeof(ILoadingArtifact))
{
    public const int TargetFrameRate = 60;

    protected override Task<ILoadingArtifact> Load()
    {
        Time.TargetFrameRate = TargetFrameRate;
        return Task.FromResult<ILoadingArtifact>(new EmptyArtifact());
    }
}
