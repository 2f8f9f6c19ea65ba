/*
 * Writes a settings file into a temporary folder, or leaves it out, and compares what InFolder
 * reads with an expected settings object. Bad content must never throw: a single unusable value
 * falls back to its default with a warning, and an unusable file gives all defaults.
 */
using Tilestack.Engine.AdMediation;
using Tilestack.Engine.Hosting;
using Tilestack.Engine.Logging;

namespace Tilestack.Engine.Tests.AdMediation;

[Collection(EngineCollection.Name)]
public sealed class SimulatedAdSettingsTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly CapturingLogSink _log = new();
    private readonly TempFolder _folder = new();

    public SimulatedAdSettingsTests() => Log.SetSinks(_log);

    public void Dispose()
    {
        _host.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void Usable_values_are_taken_and_each_unusable_one_keeps_its_default_with_a_warning()
    {
        _folder.Write(SimulatedAdSettings.FileName,
            """{"fillRate": 1.5, "loadDelaySeconds": 2, "countdownSeconds": "long", "initFails": true, "seed": 9}""");

        var settings = SimulatedAdSettings.InFolder(_folder.Path);

        // The fill rate of 1.5 is out of range and the countdown is text, so both stay at their
        // defaults, one warning each; the other three values are taken.
        Assert.Equal(new SimulatedAdSettings { LoadDelaySeconds = 2, InitFails = true, Seed = 9 }, settings);
        Assert.Equal(2, _log.At(LogLevel.Warning).Count());
    }

    [Theory]
    [InlineData(null)]
    [InlineData("{ broken")]
    [InlineData("42")]
    public void A_missing_or_broken_file_gives_the_defaults(string? text)
    {
        // With null no file is written, which is the missing-file case.
        if (text is not null) _folder.Write(SimulatedAdSettings.FileName, text);
        Assert.Equal(new SimulatedAdSettings(), SimulatedAdSettings.InFolder(_folder.Path));
    }
}
