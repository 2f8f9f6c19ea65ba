namespace Tilestack.Desktop.Tests.Harness;

/// <summary>The tests that open windows share one display and run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class DesktopCollection : ICollectionFixture<XvfbDisplay>
{
    public const string Name = "desktop";
}
