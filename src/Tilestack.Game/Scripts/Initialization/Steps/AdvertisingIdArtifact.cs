using Halvorn.LoadingModule.Contracts;

namespace Initialization.Steps;

/// <summary>The player's advertising id, and whether it is a random one made because ad tracking is limited.</summary>
public sealed class AdvertisingIdArtifact(string advertisingId, bool anon) : ILoadingArtifact
{
    public string AdvertisingId { get; } = advertisingId;

    public bool Anon { get; } = anon;
}
