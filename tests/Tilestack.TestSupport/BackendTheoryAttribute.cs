using Xunit;

namespace Tilestack.TestSupport;

/// <summary>A table of cases against the real local level backend, skipped as <see cref="BackendFactAttribute"/> is.</summary>
public sealed class BackendTheoryAttribute : TheoryAttribute
{
    public BackendTheoryAttribute() => Skip = LocalLevelBackend.SkipReason;
}
