namespace Tilestack.Desktop.Tests.Harness;

/// <summary>
/// Tests that change this process's environment, which every program another test starts inherits: they
/// run alone, once the test classes that run side by side (each on an X display of its own) are done.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class EnvironmentCollection
{
    public const string Name = "process environment";
}
