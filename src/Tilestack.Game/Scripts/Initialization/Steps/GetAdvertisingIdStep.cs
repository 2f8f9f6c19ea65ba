using Halvorn.LoadingModule.Contracts;
using Halvorn.LoadingModule.Entity;
using Tilestack.Engine;
using Utils;

namespace Initialization.Steps;

/// <summary>
/// Finds the player's advertising id. A desktop has no device advertising id, so the step acts as a phone
/// with ad tracking limited does: it makes a random one, keeps it and marks it anonymous. Not in the start-up list.
/// </summary>
public sealed class GetAdvertisingIdStep() : LoadingStep(typeof(AdvertisingIdArtifact))
{
    protected override Task<ILoadingArtifact> Load() => Task.FromResult<ILoadingArtifact>(new AdvertisingIdArtifact(GenerateGuidAndSave(), anon: true));

    /// <summary>A new random id, stored as the player's advertising id and marked anonymous.</summary>
    private static string GenerateGuidAndSave()
    {
        var guid = Guid.NewGuid().ToString();
        Settings.SetInt(GlobalConstants.AdvertisingIdAnonPrefsKey, 1);
        Settings.SetString(GlobalConstants.AdvertisingIdPrefsKey, guid);
        return guid;
    }
}
