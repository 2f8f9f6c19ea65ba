using System.Globalization;
using Const;
using Tilestack.Engine.AdMediation;
using Tilestack.Engine.Logging;
using Tilestack.Engine.Scenes;
using Tilestack.Engine.Services;
using Tilestack.Engine.Tasks;
using Tilestack.Engine;
using Tilestack.Engine.Timing;
using Utils;

/// <summary>
/// The game's bridge to the attribution service: one per run, surviving scene loads. Start-up starts the
/// service through it; the ad controllers hand it the revenue of every impression; the win panel tells it
/// the player's new campaign position, of which a few are milestones.
/// </summary>
public sealed class AppsFlyerManager : Component
{
    /// <summary>The name of the game's ad-mediation platform, as ad revenue and ad clicks report it.</summary>
    public const string AdPlatformName = "tilestack_ads";
    public const string RevenueCurrency = "USD";
    public const string LevelValue = "af_level";

    private static readonly SingleInstance<AppsFlyerManager> instance = new();
    private static readonly int[] MilestoneLevels = [3, 5, 10, 50];

    /// <summary>The days after the first launch that are reported to attribution, once each.</summary>
    public int d1Retention = 1;
    public int d7Retention = 7;

    public static AppsFlyerManager? Instance => instance.Alive();

    protected override void Awake() => instance.Claim(this);

    /// <summary>Waits until the attribution service is set up (testing once a frame, with no time limit), starts it, and yields one frame.</summary>
    public async Task InitializeAppsFlyer()
    {
        var attribution = Attribution.Service;
        await EngineTask.WaitUntil(() => attribution.IsInitialized);
        Log.Info("Starting the attribution service.");
        attribution.Start();
        SendRetentionEvents();
        await EngineTask.NextFrame();
    }

    /// <summary>
    /// Keeps the first launch's date (UTC) on the first run; on a later run <see cref="d1Retention"/> or
    /// <see cref="d7Retention"/> calendar days after it, sends "retention_dN" to attribution, each day once.
    /// </summary>
    public void SendRetentionEvents()
    {
        if (Settings.GetInt(PP.RETENTION_D1_EVENT_IS_SENDED) == 1 && Settings.GetInt(PP.RETENTION_D7_EVENT_IS_SENDED) == 1) return;
        var today = LocalClock.UtcNow.Date;
        var stored = Settings.GetString(PP.FIRST_LAUNCH_DATE);
        if (string.IsNullOrEmpty(stored))
        {
            Settings.SetString(PP.FIRST_LAUNCH_DATE, StoredDate.Write(today));
            return;
        }
        if (!StoredDate.TryRead(stored, out var firstLaunch))
        {
            Log.Warning($"The stored first launch date '{stored}' is not a date; no retention is reported.");
            return;
        }
        var days = (today - firstLaunch.Date).Days;
        if (days == d1Retention) SendRetentionEvent(days, PP.RETENTION_D1_EVENT_IS_SENDED);
        else if (days == d7Retention) SendRetentionEvent(days, PP.RETENTION_D7_EVENT_IS_SENDED);
    }

    private static void SendRetentionEvent(int day, string sentKey)
    {
        if (Settings.GetInt(sentKey) == 1) return;
        Attribution.Service.SendEvent("retention_d" + day.ToString(CultureInfo.InvariantCulture), []);
        Settings.SetInt(sentKey, 1);
    }

    /// <summary>Reports the revenue of one ad impression; an impression without a revenue is not reported.</summary>
    public void SendADRevenueEvent(ImpressionData impression)
    {
        ArgumentNullException.ThrowIfNull(impression);
        // NaN and infinity are no revenue either.
        if (impression.Revenue is not { } revenue || !double.IsFinite(revenue)) return;
        var record = new AdRevenue(AdPlatformName, MediationNetwork.GameMediation, RevenueCurrency, revenue);
        Attribution.Service.LogAdRevenue(record,
        [
            new("country", impression.Country),
            new("ad_unit", impression.AdFormat),
            new("ad_type", impression.InstanceName),
            new("placement", impression.Placement),
            new("ecpm_payload", impression.EncryptedCpm),
            new("conversion_value", impression.ConversionValue?.ToString(CultureInfo.InvariantCulture) ?? ""),
            new("ad_network", impression.AdNetwork),
            new("segment_name", impression.SegmentName),
            new("instance_id", impression.InstanceId),
            new("precision", impression.Precision),
        ]);
    }

    /// <summary>
    /// Sends "af_N level_achieved" when the campaign position <paramref name="receivedLevel"/> is a milestone
    /// (3, 5, 10 or 50). Nothing is remembered: reaching the position again after a replay sends it again.
    /// </summary>
    public void CheckToSendPlayerHasReceivedLevelEvent(int receivedLevel)
    {
        if (!MilestoneLevels.Contains(receivedLevel)) return;
        var level = receivedLevel.ToString(CultureInfo.InvariantCulture);
        Attribution.Service.SendEvent($"af_{level}level_achieved", [new(LevelValue, level)]);
    }
}
