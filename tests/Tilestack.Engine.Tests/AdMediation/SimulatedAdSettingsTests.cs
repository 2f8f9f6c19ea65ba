/*
 * Reads ad settings from a file in a temporary folder and compares the result with expected
 * settings by value. Each value is judged alone: a bad one falls back to its default and the rest
 * still count, while a file that cannot be used at all gives the defaults throughout.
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

    /// <summary>
    /// The first file has two unusable values, 1.5 and "long", and so two warnings. A lone
    /// surrogate as a value warns once; in a property name it gives no warning and does not stop
    /// the properties after it from being read.
    /// </summary>
    [Theory]
    [InlineData("""{"fillRate": 1.5, "loadDelaySeconds": 2, "countdownSeconds": "long", "initFails": true, "seed": 9}""", 2)]
    [InlineData("""{"fillRate": "\ud800", "loadDelaySeconds": 2, "initFails": true, "seed": 9}""", 1)]
    [InlineData("""{"\ud800": 0, "loadDelaySeconds": 2, "initFails": true, "seed": 9}""", 0)]
    [InlineData("""{"loadDelaySeconds": 2, "init\udc00Fails": false, "initFails": true, "seed": 9, "\udc00": 1}""", 0)]
    public void Usable_values_are_taken_and_each_unusable_one_keeps_its_default_with_a_warning(string file, int warnings)
    {
        _folder.Write(SimulatedAdSettings.FileName, file);

        var settings = SimulatedAdSettings.InFolder(_folder.Path);

        Assert.Equal(new SimulatedAdSettings { LoadDelaySeconds = 2, InitFails = true, Seed = 9 }, settings);
        Assert.Equal(warnings, _log.At(LogLevel.Warning).Count());
    }

    /// <summary>
    /// Null stands for no file at all; 42 is valid JSON but not an object.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{ broken")]
    [InlineData("42")]
    public void A_missing_or_broken_file_gives_the_defaults(string? text)
    {
        if (text is not null) _folder.Write(SimulatedAdSettings.FileName, text);
        Assert.Equal(new SimulatedAdSettings(), SimulatedAdSettings.InFolder(_folder.Path));
    }
}
