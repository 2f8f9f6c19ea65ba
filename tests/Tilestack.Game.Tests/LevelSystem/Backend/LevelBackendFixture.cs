namespace LevelSystem.Backend.Tests;

/// <summary>One throwaway backend for all the tests of a class, started on first use and stopped at the end.</summary>
public sealed class LevelBackendFixture : IDisposable
{
    private readonly Lazy<LocalLevelBackend> _backend = new(() => new LocalLevelBackend());

    public LocalLevelBackend Backend => _backend.Value;

    public BackendSettings Settings => BackendSettings.Load(Backend.Variable);

    public void Dispose()
    {
        if (_backend.IsValueCreated) _backend.Value.Dispose();
    }
}
