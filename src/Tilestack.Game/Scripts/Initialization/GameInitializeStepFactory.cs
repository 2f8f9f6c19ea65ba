using Halvorn.LoadingModule.Contracts;
using Halvorn.LoadingModule.Entity;
using Initialization.Steps;

namespace Initialization;

/// <summary>The seven start-up steps; only the retention event waits for another step (analytics).</summary>
public sealed class GameInitializeStepFactory : AbstractLoadingStepFactory
{
    public override List<LoadingStep> CreateLoadingSteps() =>
    [
        new LoadAddressables(),
        new InitializeFirebaseStep(),
        new InitializeAdvertising(),
        new InitializeAppsFlyerStep(),
        new InitializeOneSignalStep(),
        new DefineTargetFramerateStep(),
        new SendRetentionEventStep(),
    ];
}
