/*
 * Drives LocalRemoteConfigService against a JSON file in a temporary folder. Each test writes the
 * file, sets defaults, fetches and then activates, and GetValue is checked for both the text and
 * the source it reports. Fetching only sets the status; fetched values become visible through
 * ActivateAsync, which returns whether there was something new to apply. Values that cannot be
 * used are reported through the captured log.
 */
using Tilestack.Engine.Hosting;
using Tilestack.Engine.Logging;
using Tilestack.Engine.RemoteConfiguration;

namespace Tilestack.Engine.Tests.RemoteConfiguration;

[Collection(EngineCollection.Name)]
public sealed class LocalRemoteConfigServiceTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly CapturingLogSink _log = new();
    private readonly TempFolder _folder = new();

    public LocalRemoteConfigServiceTests() => Log.SetSinks(_log);

    public void Dispose()
    {
        _host.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public async Task A_fetched_file_overrides_the_defaults_only_once_activated()
    {
        _folder.Write(LocalRemoteConfigService.FileName,
            """{"reward": 25, "name": "x", "list": [1], "big": 4294967396, "half": "\ud800", "\udc00": 1}""");
        var service = LocalRemoteConfigService.InFolder(_folder.Path);
        await service.SetDefaultsAsync(new Dictionary<string, object> { ["reward"] = 10, ["other"] = 3 });

        await service.FetchAsync();
        Assert.Equal(LastFetchStatus.Success, service.LastFetchStatus);
        // The file already says 25, but before activation the default still answers, with the
        // integer 10 turned into the text "10".
        Assert.Equal(new ConfigValue("10", ValueSource.Default), service.GetValue("reward"));

        Assert.True(await service.ActivateAsync());
        Assert.Equal(new ConfigValue("25", ValueSource.Remote), service.GetValue("reward"));
        Assert.Equal(new ConfigValue("x", ValueSource.Remote), service.GetValue("name"));
        Assert.Equal(new ConfigValue("4294967396", ValueSource.Remote), service.GetValue("big"));
        Assert.Equal(new ConfigValue("3", ValueSource.Default), service.GetValue("other"));
        Assert.Equal(ConfigValue.Empty, service.GetValue("list")); // neither a number nor a text
        Assert.Equal(ConfigValue.Empty, service.GetValue("half")); // half a surrogate pair is no text
        Assert.Equal(ConfigValue.Empty, service.GetValue("unknown"));
        Assert.Contains(_log.At(LogLevel.Warning), m => m.Contains("'list'"));
        Assert.Contains(_log.At(LogLevel.Warning), m => m.Contains("'half'"));
        Assert.Contains(_log.At(LogLevel.Warning), m => m.Contains("name that cannot be read"));
        Assert.False(await service.ActivateAsync()); // nothing new fetched
    }

    [Theory]
    [InlineData(null, LastFetchStatus.NoValues)]
    [InlineData("{ not json", LastFetchStatus.Failure)]
    [InlineData("[1, 2]", LastFetchStatus.Failure)]
    public async Task A_missing_file_is_a_fetch_of_no_values_a_broken_one_a_failed_fetch_and_the_defaults_stay(string? text, LastFetchStatus status)
    {
        // A null text stands for the case where no file exists at all.
        if (text is not null) _folder.Write(LocalRemoteConfigService.FileName, text);
        var service = LocalRemoteConfigService.InFolder(_folder.Path);
        await service.SetDefaultsAsync(new Dictionary<string, object> { ["reward"] = 10 });

        await service.FetchAsync();

        Assert.Equal(status, service.LastFetchStatus);
        Assert.False(await service.ActivateAsync());
        Assert.Equal(new ConfigValue("10", ValueSource.Default), service.GetValue("reward"));
        // The comparison works both ways: a broken file must leave a warning, and a missing one
        // must leave none.
        Assert.Equal(status == LastFetchStatus.Failure, _log.At(LogLevel.Warning).Any());
    }
}
