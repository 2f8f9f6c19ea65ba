namespace Halvorn.LoadingModule;

/// <summary>A failed loading step, as the graph reports it.</summary>
public sealed class LoadingError
{
    public LoadingError(string message, string? stackTrace, string stepName) =>
        Message = $"{Constants.LoadingModuleTag} [{stepName}] {message}\n{stackTrace}";

    public string Message { get; }

    public override string ToString() => Message;
}
