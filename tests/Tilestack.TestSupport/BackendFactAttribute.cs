using Xunit;

namespace Tilestack.TestSupport;

/// <summary>
/// A test against the real local level backend. It is skipped, saying why, only where Node.js,
/// PostgreSQL or the backend's packages are missing on a developer's machine; under CI=true it always runs.
/// </summary>
public sealed class BackendFactAttribute : FactAttribute
{
    public BackendFactAttribute() => Skip = LocalLevelBackend.SkipReason;
}
