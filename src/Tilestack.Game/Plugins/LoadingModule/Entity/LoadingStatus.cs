/*
 * Selects whether LoadingStep.LoadInternal runs, reuses its artifact, returns null or throws.
 */
namespace Halvorn.LoadingModule.Entity;

public enum LoadingStatus
{
    /// <summary>
    /// Zero is the default, so a step must set NotLoaded first.
    /// </summary>
    Loading = 0,
    NotLoaded = 1,
    Loaded = 2,
    Aborted = 3,
}
