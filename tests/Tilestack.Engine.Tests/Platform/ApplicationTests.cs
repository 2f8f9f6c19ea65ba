/*
 * Checks how Application passes pause, focus and quit notices on to its events and to components,
 * and how a quit request reaches the host. Listener components and event handlers write into one
 * static list, and the test compares its order. The constructor empties that list and sets a
 * capturing log sink before each test; Dispose disposes the headless host.
 */
using Tilestack.Engine.Hosting;
using Tilestack.Engine.Logging;
using Tilestack.Engine.Platform;
using Tilestack.Engine.Storage;

namespace Tilestack.Engine.Tests.Platform;

[Collection(EngineCollection.Name)]
public sealed class ApplicationTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Static so that the nested components can reach it; without the Clear in the constructor,
    /// entries would carry over from one test to the next.
    /// </summary>
    private static readonly List<string> Calls = new();

    public ApplicationTests()
    {
        Calls.Clear();
        Log.SetSinks(new CapturingLogSink());
    }

    public void Dispose() => _host.Dispose();

    private sealed class Listener : Component
    {
        protected internal override void OnApplicationPause(bool paused) => Calls.Add($"{Name}:pause:{paused}");
        protected internal override void OnApplicationFocus(bool focused) => Calls.Add($"{Name}:focus:{focused}");
        protected internal override void OnApplicationQuit()
        {
            Calls.Add($"{Name}:quit");
            // Written in the middle of quitting, so the test can see that a value set this late
            // still gets into the store.
            Engine.Settings.SetString("LastDayOpenDatePrefsKey", "2026-12-27");
        }
    }

    private sealed class Broken : Component
    {
        protected internal override void OnApplicationQuit() => throw new InvalidOperationException("broken on purpose");
    }

    [Fact]
    public void Notices_reach_the_events_and_every_active_component_and_quitting_saves_the_settings()
    {
        var store = new SavingCounter();
        Engine.Settings.UseStore(store);
        // Created first, so that its exception would keep A from hearing of the quit if it were
        // not contained.
        new GameObject("Broken").AddComponent<Broken>();
        new GameObject("A").AddComponent<Listener>();
        var hidden = new GameObject("Hidden");
        hidden.AddComponent<Listener>();
        hidden.SetActive(false);
        Application.Paused += p => Calls.Add($"event:pause:{p}");
        Application.Quitting += () => Calls.Add("event:quit");

        Application.NotifyPause(true);
        Application.NotifyFocus(false);
        Application.NotifyQuit();

        // For pause and quit the event comes before the components, and the inactive Hidden object
        // adds no entry.
        Assert.Equal(["event:pause:True", "A:pause:True", "A:focus:False", "event:quit", "A:quit"], Calls);
        Assert.True(Application.IsPaused);
        Assert.False(Application.IsFocused);
        Assert.Equal(1, store.Saves);
        Assert.Equal("2026-12-27", store.GetString("LastDayOpenDatePrefsKey"));
    }

    [Fact]
    public void Quit_asks_the_host()
    {
        var asked = 0;
        Application.QuitRequested += () => asked++;

        Application.Quit();

        Assert.Equal(1, asked);
        Assert.True(Application.IsQuitRequested);
    }

    private sealed class SavingCounter : MemorySettingsStore
    {
        public int Saves;
        public override void Save() => Saves++;
    }
}
