using Halvorn.LoadingModule.Contracts;

namespace Halvorn.LoadingModule.Entity.Cache;

/// <summary>The factories passed to the loading graph, at most one of each class.</summary>
public sealed class LoadingStepFactoryCache
{
    private HashSet<AbstractLoadingStepFactory> cachedLoadingStepFactoriesTypes = new();

    /// <summary>Keeps <paramref name="factory"/>; a second factory of a class already kept is an argument error.</summary>
    public void Add(AbstractLoadingStepFactory factory)
    {
        if (factory is null) throw new NullReferenceException();
        if (!cachedLoadingStepFactoriesTypes.Add(factory))
            throw new ArgumentException($"{Constants.LoadingModuleTag} {factory} already cached");
    }

    public bool Contains(AbstractLoadingStepFactory factory)
    {
        if (factory is null) throw new NullReferenceException();
        return cachedLoadingStepFactoriesTypes.Contains(factory);
    }

    public void Clear() => cachedLoadingStepFactoriesTypes = new();
}
