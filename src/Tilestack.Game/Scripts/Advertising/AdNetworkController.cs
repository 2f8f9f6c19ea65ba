using Tilestack.Engine;
using Tilestack.Engine.AdMediation;

namespace Advertising;

/// <summary>
/// An ad controller's tie to the run's ad network: its handlers are attached while it is enabled and
/// taken off again when it is disabled. The network reports every ad's impression to every listener;
/// each controller passes on only those of its own kind of ad, so that no impression is counted twice.
/// </summary>
public abstract class AdNetworkController : Component
{
    /// <summary>The network listened to, while enabled.</summary>
    protected IAdNetwork? Network { get; private set; }

    /// <summary>The kind of ad this controller serves (<see cref="AdFormat"/>).</summary>
    protected abstract string OwnFormat { get; }

    /// <summary>Whether this copy listens at all; a persistent controller's later copies do not.</summary>
    protected virtual bool ListensToNetwork => true;

    /// <summary>An ad of this controller's kind was shown: its impression record, for the revenue report.</summary>
    public event Action<ImpressionData>? ImpressionDataReceived;

    protected override void OnEnable()
    {
        if (!ListensToNetwork) return;
        var network = AdNetwork.Current;
        Network = network;
        network.ImpressionDataReady += OnImpressionData;
        Attach(network);
    }

    protected override void OnDisable()
    {
        if (Network is not { } network) return;
        Detach(network);
        network.ImpressionDataReady -= OnImpressionData;
        Network = null;
    }

    /// <summary>Attaches the controller's own handlers (and starts what it keeps going).</summary>
    protected abstract void Attach(IAdNetwork network);

    /// <summary>Takes off what <see cref="Attach"/> attached.</summary>
    protected abstract void Detach(IAdNetwork network);

    /// <summary>An impression of this controller's kind; passed on through <see cref="ImpressionDataReceived"/>.</summary>
    protected virtual void OnOwnImpression(ImpressionData data) => ImpressionDataReceived?.Invoke(data);

    private void OnImpressionData(ImpressionData data)
    {
        if (data.AdFormat == OwnFormat) OnOwnImpression(data);
    }
}
