namespace Tilestack.Engine.Services;

/// <summary>Keeps the app id of every initialisation, for tests.</summary>
public sealed class RecordingPush : IPushService
{
    public List<Secret?> Initializations { get; } = new();

    public void Initialize(Secret? appId) => Initializations.Add(appId);
}
