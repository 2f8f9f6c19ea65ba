/*
 * Checks the events file that the local analytics and attribution services both append to, one
 * JSON object per line. The tests send events through the services into a temporary folder, read
 * the file back through Lines, and compare the parameter objects as text built by Members. Log
 * messages go to a capturing sink, so the warnings about a file that cannot be written can be
 * counted. The last test goes through a whole desktop run instead and reads what it left in its
 * data folder.
 */
using System.Text.Json;
using Tilestack.Engine.Hosting;
using Tilestack.Engine.Logging;
using Tilestack.Engine.Services;

namespace Tilestack.Engine.Tests.Services;

[Collection(EngineCollection.Name)]
public sealed class EventLogFileTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly TempFolder _folder = new();
    private readonly CapturingLogSink _log = new();

    /// <summary>
    /// The sinks are static state, so they are set again for each test case, for which xUnit builds
    /// a new instance of the class. The shared collection keeps its test classes from running at
    /// the same time and taking each other's log.
    /// </summary>
    public EventLogFileTests() => Log.SetSinks(_log);

    public void Dispose()
    {
        _host.Dispose();
        _folder.Dispose();
    }

    /// <summary>
    /// Each line must parse alone, so a raw line break inside a value would already fail here.
    /// Clone detaches the element from its document, so it stays usable afterwards.
    /// </summary>
    private static JsonElement[] Lines(string path) =>
        File.ReadAllLines(path).Select(line => JsonDocument.Parse(line).RootElement.Clone()).ToArray();

    /// <summary>
    /// The kind is printed beside the value because the number 5 and the text "5" would otherwise
    /// look alike. A JSON null prints as nothing after the equals sign.
    /// </summary>
    private static string Members(JsonElement element) =>
        string.Join(", ", element.EnumerateObject().Select(m => $"{m.Name}:{m.Value.ValueKind}={m.Value}"));

    [Fact]
    public void Each_event_is_one_line_with_its_service_name_and_parameters_in_order_and_of_their_kind()
    {
        var file = EventLogFile.InFolder(_folder.Path);
        var analytics = new LocalAnalytics(file);
        var attribution = new LocalAttribution(file, ServiceKeys.None);

        // The quotes and the line break must be escaped by the writer, or this one event would
        // spread over two lines.
        analytics.LogEvent("spend_virtual_currency", new("coins", 5), new("coins_sum", 20L), new("item_name", "hint \"x\"\nline"));
        analytics.LogEvent("screen_view");
        // JSON has no number for NaN, so the expected form below is null and the event itself is
        // kept.
        analytics.LogEvent("rate", new("share", 0.25), new("bad", double.NaN));
        attribution.Start();
        attribution.SendEvent("af_3level_achieved", [new("af_level", "3")]);
        attribution.LogAdRevenue(new AdRevenue("net", MediationNetwork.GameMediation, "USD", 0.0125), [new("country", "DE"), new("ad_unit", "banner")]);

        var lines = Lines(file.Path);
        Assert.Equal(
            [
                "analytics spend_virtual_currency",
                "analytics screen_view",
                "analytics rate",
                "attribution start",
                "attribution af_3level_achieved",
                "attribution ad_revenue",
            ],
            lines.Select(l => $"{l.GetProperty("service")} {l.GetProperty("event")}"));
        Assert.All(lines, l => Assert.True(DateTime.TryParse(l.GetProperty("time").GetString(), out _)));
        Assert.Equal("coins:Number=5, coins_sum:Number=20, item_name:String=hint \"x\"\nline", Members(lines[0].GetProperty("parameters")));
        // An event without parameters still carries an empty object; GetProperty would throw if
        // the member were absent.
        Assert.Equal("", Members(lines[1].GetProperty("parameters")));
        Assert.Equal("share:Number=0.25, bad:Null=", Members(lines[2].GetProperty("parameters")));
        Assert.Equal("af_level:String=3", Members(lines[4].GetProperty("values")));
        Assert.Equal("monetizationNetwork:String=net, mediationNetwork:String=GameMediation, currency:String=USD, amount:Number=0.0125",
            Members(lines[5].GetProperty("revenue")));
        Assert.Equal("country:String=DE, ad_unit:String=banner", Members(lines[5].GetProperty("parameters")));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void A_file_that_cannot_be_written_warns_once_and_once_more_when_it_can_be_written_again(bool fullDisk)
    {
        var file = EventLogFile.InFolder(_folder.Path);
        var analytics = new LocalAnalytics(file);
        // A full disk: the file stands for the device that is always full.
        if (fullDisk) File.CreateSymbolicLink(file.Path, "/dev/full");
        else Directory.CreateDirectory(file.Path); // a folder where the file should be

        // Nine failed writes may give only one warning, and nine is the count that the recovery
        // message must report.
        foreach (var n in Enumerable.Range(1, 9)) analytics.LogEvent($"lost_{n}");
        // This removes the link, not the device behind it, so the next event can create an
        // ordinary file at the same path.
        if (fullDisk) File.Delete(file.Path);
        else Directory.Delete(file.Path);
        analytics.LogEvent("kept");
        // A second success after the recovery must not add a third warning.
        analytics.LogEvent("kept too");

        var warnings = _log.At(LogLevel.Warning).ToList();
        Assert.Equal(2, warnings.Count);
        Assert.Contains($"The events file {file.Path} cannot be written", warnings[0]);
        Assert.Equal($"The events file {file.Path} can be written again; 9 events were dropped.", warnings[1]);
        Assert.Equal(["kept", "kept too"], Lines(file.Path).Select(l => l.GetProperty("event").GetString()));
    }

    [Fact]
    public void A_real_run_sends_the_events_of_every_service_to_its_data_folder()
    {
        var dataDir = _folder.File("data");
        // The run is disposed before its files are read, so the assertions see what it leaves on
        // disk when it ends.
        using (DesktopServices.Start(dataDir))
        {
            Assert.Equal(DependencyStatus.Available, Analytics.CheckAndFixDependenciesAsync().Result);
            Analytics.LogEvent("level_start", new AnalyticsParameter("level", "Easy_0"));
            Assert.True(Attribution.Service.IsInitialized);
            Attribution.Service.Start();
            PushNotifications.Initialize();
        }

        // The list is exact: initialising push notifications shows up in the log only, not as an
        // event.
        Assert.Equal(["analytics level_start", "attribution start"],
            Lines(Path.Combine(dataDir, EventLogFile.FileName)).Select(l => $"{l.GetProperty("service")} {l.GetProperty("event")}"));
        var logged = File.ReadAllText(Path.Combine(dataDir, FileLogSink.FileName));
        Assert.Contains("Service keys: ad-mediation app key", logged);
        Assert.Contains("Push notifications initialised", logged);
    }
}
