using System.Runtime.CompilerServices;
using Xunit;

namespace Tilestack.TestSupport;

/// <summary>
/// A test against the real local level backend. It is skipped only where Node.js, PostgreSQL or the
/// backend's packages are missing on a developer's machine; under CI=true it always runs. A skipped test's
/// name carries the reason, since the test runner shows a skip's own reason only at higher verbosity.
/// </summary>
public sealed class BackendFactAttribute : FactAttribute
{
    /// <param name="test">The test method, filled in by the compiler.</param>
    public BackendFactAttribute([CallerMemberName] string test = "")
    {
        if (LocalLevelBackend.SkipReason is not { } skip) return;
        Skip = skip;
        DisplayName = $"{test} (skipped: {skip})";
    }
}
