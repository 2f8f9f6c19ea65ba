using Halvorn.LoadingModule.Contracts;
using Halvorn.LoadingModule.Entity;
using Tilestack.Engine;
using Utils;

namespace Initialization.Steps;

/// <summary>Keeps the advertising id found by <see cref="GetAdvertisingIdStep"/> unless one is stored already. Not in the start-up list.</summary>
public sealed class SaveAdvertisingIdStep : LoadingStep
{
    private AdvertisingIdArtifact? _advertisingId;

    public SaveAdvertisingIdStep() : base(typeof(ILoadingArtifact)) =>
        _dependencies.Add(new Dependency<AdvertisingIdArtifact>(artifact => _advertisingId = artifact));

    protected override Task<ILoadingArtifact> Load()
    {
        if (string.IsNullOrEmpty(Settings.GetString(GlobalConstants.AdvertisingIdPrefsKey)) && _advertisingId is { } found)
        {
            Settings.SetString(GlobalConstants.AdvertisingIdPrefsKey, found.AdvertisingId);
            Settings.Save();
        }
        return Task.FromResult<ILoadingArtifact>(new EmptyArtifact());
    }
}
