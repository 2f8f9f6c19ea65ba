using System.Runtime.CompilerServices;
using Tilestack.Engine;
using Tilestack.Engine.Logging;
using Tilestack.Engine.RemoteConfiguration;
using Tilestack.Engine.Scenes;
using Tilestack.Engine.Tasks;
using Utils;

/// <summary>
/// Registers the game's remote-configuration defaults once the analytics start-up reports its SDK
/// usable, runs the one fetch of the run, activates what it brought and raises the readiness flags
/// that other components poll. It hands out no values: readers ask the service through
/// <see cref="RemoteConfigValues"/>. One per run; it survives scene loads.
/// </summary>
public sealed class RemoteConfigManager : Component
{
    private static readonly SingleInstance<RemoteConfigManager> instance = new();
    private static readonly SingleInstance<StrongBox<bool>> analyticsReady = new();

    public static RemoteConfigManager? Instance => instance.Alive();

    /// <summary>Raised by the analytics start-up step when its SDK reports itself available.</summary>
    public static bool FirebaseIsInited
    {
        get => analyticsReady.Value?.Value ?? false;
        set => analyticsReady.GetOrCreate(static () => new StrongBox<bool>()).Value = value;
    }

    /// <summary>The defaults have been handed to the service and the first fetch has ended, whatever the outcome of either.</summary>
    public bool DefaultValusesIsSaved { get; private set; }

    /// <summary>The first fetch succeeded; activation was requested at that moment and may not have ended yet.</summary>
    public bool FetchIsComplete { get; private set; }

    /// <summary>The first fetch ended without success.</summary>
    public bool ValuesIsNotLoaded { get; private set; }

    /// <summary>Activation after a successful fetch has ended, whatever its result.</summary>
    public bool ValuesIsLoaded { get; private set; }

    /// <summary>The defaults handed to the service, in registration order; empty until then.</summary>
    public readonly Dictionary<string, object> defaults = new();

    protected override void Awake() => instance.Claim(this);

    protected override void Start()
    {
        if (Instance == this) SetDefaults().Forget();
    }

    public async Task SetDefaults()
    {
        await EngineTask.WaitUntil(static () => FirebaseIsInited);
        foreach (var key in RemoteConfigKeys.All) defaults.Add(key.Name, key.Default());
        var registration = RemoteConfig.Service.SetDefaultsAsync(defaults);
        await Ended(registration);
        if (registration.IsFaulted)
            Log.Warning($"The remote-configuration defaults could not be registered ({registration.Exception!.InnerException?.Message}); the fetch goes on.");
        await FetchDataAsync();
        DefaultValusesIsSaved = true;
    }

    public async Task FetchDataAsync()
    {
        Log.Info("Fetching data...");
        var fetch = RemoteConfig.Service.FetchAsync();
        await Ended(fetch);
        FetchComplete(fetch);
    }

    private void FetchComplete(Task fetch)
    {
        if (!fetch.IsCompleted)
        {
            Log.Error("Retrieval hasn't finished.");
            return;
        }
        var service = RemoteConfig.Service;
        var status = service.LastFetchStatus;
        if (status == LastFetchStatus.NoValues)
        {
            Log.Info("No remote values are kept for the game; the defaults stay.");
            ValuesIsNotLoaded = true;
            return;
        }
        if (status != LastFetchStatus.Success)
        {
            Log.Error(string.Format("{0} was unsuccessful\n{1}: {2}", nameof(FetchComplete), nameof(service.LastFetchStatus), status));
            ValuesIsNotLoaded = true;
            return;
        }
        var activation = service.ActivateAsync();
        FetchIsComplete = true;
        AfterActivation(activation).Forget();
    }

    private async Task AfterActivation(Task activation)
    {
        await Ended(activation);
        ValuesIsLoaded = true;
        Log.Info("Remote data loaded and ready for use!");
    }

    /// <summary>A task that ends when <paramref name="task"/> ends, failed or not, so that what follows runs either way.</summary>
    private static Task Ended(Task task) =>
        task.ContinueWith(static _ => { }, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
}
