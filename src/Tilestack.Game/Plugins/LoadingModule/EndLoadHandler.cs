namespace Halvorn.LoadingModule;

/// <summary>How a run of the loading graph ended: successful when no step failed and nothing aborted it.</summary>
public readonly record struct EndLoadHandler(bool IsSuccessful)
{
    public static implicit operator bool(EndLoadHandler handler) => handler.IsSuccessful;

    public static implicit operator EndLoadHandler(bool isSuccessful) => new(isSuccessful);
}
