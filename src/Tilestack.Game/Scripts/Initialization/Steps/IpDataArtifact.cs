using Halvorn.LoadingModule.Contracts;

namespace Initialization.Steps;

/// <summary>The player's country code, for a step that would need it.</summary>
public sealed class IpDataArtifact(string countryCode) : ILoadingArtifact
{
    public string CountryCode { get; } = countryCode;
}
