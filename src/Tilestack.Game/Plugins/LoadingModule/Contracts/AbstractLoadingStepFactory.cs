using Halvorn.LoadingModule.Entity;

namespace Halvorn.LoadingModule.Contracts;

/// <summary>
/// Makes the steps of one loading graph. Factories are equal when they are of the same class, so the
/// factory cache holds at most one of each.
/// </summary>
public abstract class AbstractLoadingStepFactory
{
    /// <summary>New step objects; the steps without dependencies start in this order.</summary>
    public abstract List<LoadingStep> CreateLoadingSteps();

    public override int GetHashCode() => GetType().GetHashCode();

    public override bool Equals(object? obj) => obj is not null && GetHashCode() == obj.GetHashCode();
}
