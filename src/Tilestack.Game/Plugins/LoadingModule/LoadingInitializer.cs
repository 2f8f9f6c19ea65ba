using Halvorn.LoadingModule.Contracts;
using Halvorn.LoadingModule.Entity.Cache;
using Tilestack.Engine;

namespace Halvorn.LoadingModule;

/// <summary>
/// The entry point of the loading graph: checks a step factory and its steps and builds the graph's
/// controller. Each factory class is accepted once per run of the program; subscribe to the
/// controller's <see cref="LoadingController.EventSystem"/>, then call <see cref="LoadingController.Load"/>.
/// </summary>
public static class LoadingInitializer
{
    private static readonly SingleInstance<LoadingStepFactoryCache> _loadingStepFactoryCache = new();

    private static LoadingStepFactoryCache FactoryCache => _loadingStepFactoryCache.GetOrCreate(static () => new LoadingStepFactoryCache());

    public static LoadingController Init(AbstractLoadingStepFactory stepFactory)
    {
        if (stepFactory is null) throw new NullReferenceException();
        // Kept even when the steps below are refused: a factory class gets one attempt.
        FactoryCache.Add(stepFactory);
        var steps = stepFactory.CreateLoadingSteps() ?? throw new NullReferenceException();
        var nullSteps = steps.Count(step => step is null);
        if (nullSteps > 0)
            throw new InvalidOperationException(
                $"{Constants.LoadingModuleTag} There is {nullSteps} null steps. Fix your {stepFactory.GetType().Name} step factory.");
        return new LoadingController(GraphUtils.BuildGraph(steps), new EventSystem());
    }

    /// <summary>Forgets every factory passed to <see cref="Init"/>.</summary>
    public static void ClearFactoryCache() => FactoryCache.Clear();
}
