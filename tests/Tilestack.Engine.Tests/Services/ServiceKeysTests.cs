/*
 * Checks how service keys are read from environment variables and a JSON keys file, and that their
 * values stay out of the logs. Read gives ServiceKeys a lookup into a dictionary instead of the
 * real environment, so each test decides both sources. The tests then compare the state of a key,
 * its revealed value and the captured warnings. WriteKeysFile must set the file's permissions as
 * well as its text, because the reader also warns about a file that others can read.
 */
using Tilestack.Engine.Hosting;
using Tilestack.Engine.Logging;
using Tilestack.Engine.Services;

namespace Tilestack.Engine.Tests.Services;

[Collection(EngineCollection.Name)]
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")] // the keys file's permissions are Unix ones
public sealed class ServiceKeysTests : IDisposable
{
    private const string AppKey = "0a1b2c3d4";
    private const string OtherAppKey = "99999999f";
    private const string PushId = "6f1e2d3c-4b5a-6978-8a9b-0c1d2e3f4a5b";

    private readonly HeadlessHost _host = new();
    private readonly TempFolder _folder = new();
    private readonly CapturingLogSink _log = new();
    /// <summary>
    /// A name missing here yields null from the lookup, which stands for a variable that is not
    /// set.
    /// </summary>
    private readonly Dictionary<string, string> _environment = new();

    public ServiceKeysTests() => Log.SetSinks(_log);

    public void Dispose()
    {
        _host.Dispose();
        _folder.Dispose();
    }

    private string KeysFile => _folder.File(ServiceKeys.FileName);

    private ServiceKeys Read() => ServiceKeys.Read(name => _environment.GetValueOrDefault(name), KeysFile);

    /// <summary>
    /// Owner-only access keeps the permission warning away. Without it, the tests that expect an
    /// empty log or a single warning would fail for the wrong reason.
    /// </summary>
    private void WriteKeysFile(string json)
    {
        _folder.Write(ServiceKeys.FileName, json);
        File.SetUnixFileMode(KeysFile, UnixFileMode.UserRead | UnixFileMode.UserWrite);
    }

    /// <summary>
    /// The form is nine lowercase hexadecimal digits: the rows with eight and ten digits are
    /// malformed, and so is the one in capitals. White space around a value is trimmed before the
    /// check, and a malformed key hands on null.
    /// </summary>
    public static TheoryData<string?, string?, KeyState, string?> AppKeyCases => new()
    {
        // environment, keys file, state, value handed on
        { null, null, KeyState.NotConfigured, null },
        { AppKey, null, KeyState.Configured, AppKey },
        { null, OtherAppKey, KeyState.Configured, OtherAppKey },
        { AppKey, OtherAppKey, KeyState.Configured, AppKey },       // the environment wins
        { "  ", OtherAppKey, KeyState.Configured, OtherAppKey },    // a blank variable gives nothing
        { $" {AppKey}\n", null, KeyState.Configured, AppKey },
        { "0A1B2C3D4", null, KeyState.Malformed, null },            // the form is lowercase hexadecimal
        { "0a1b2c3d", null, KeyState.Malformed, null },
        { null, "0a1b2c3d45", KeyState.Malformed, null },
    };

    [Theory]
    [MemberData(nameof(AppKeyCases))]
    public void A_key_comes_from_the_environment_before_the_keys_file_and_only_in_its_form(
        string? environment, string? file, KeyState state, string? value)
    {
        if (environment is not null) _environment[ServiceKey.AdMediationAppKey.EnvironmentVariable] = environment;
        // A null case writes no file at all, so a missing file is covered too. A raw line break is
        // not allowed inside a JSON string, hence the escape.
        if (file is not null) WriteKeysFile($$"""{"{{ServiceKey.AdMediationAppKey.FileMember}}":"{{file.Replace("\n", "\\n")}}"}""");

        var keys = Read();

        Assert.Equal(state, keys.StateOf(ServiceKey.AdMediationAppKey));
        Assert.Equal(value, keys.Get(ServiceKey.AdMediationAppKey)?.Reveal());
        // Reading logs nothing even for a malformed key; that result is carried by the key's
        // state.
        Assert.Empty(_log.Entries);
    }

    [Fact]
    public void The_log_says_only_whether_each_key_is_configured_and_a_secret_never_prints_its_value()
    {
        _environment[ServiceKey.PushAppId.EnvironmentVariable] = PushId;
        // The second key breaks its form on purpose: the summary must say it is set but not used,
        // and its text must stay out of the logs just like the accepted ones.
        WriteKeysFile($$"""{"attributionDevKey":"dev-key-7788","adMediationAppKey":"not-a-key"}""");
        var dataDir = _folder.File("data");

        using (DesktopServices.Start(dataDir)) { }
        var keys = Read();
        LocalServices.Use(dataDir, keys);
        PushNotifications.Initialize();
        // Starting attribution writes an event, so the events file searched below has a line from
        // a service that holds these keys.
        new LocalAttribution(EventLogFile.InFolder(dataDir), keys).Start();

        Assert.Equal("Service keys: ad-mediation app key set but not in its form, so not used; push app id configured; "
            + "attribution dev key configured; attribution app id not configured; country lookup address not configured; "
            + "country lookup key not configured; IP information address not configured.", keys.Summary);
        // Interpolation formats the key as any careless log call would; the value comes out only
        // through Reveal.
        Assert.Equal("(secret)", $"{keys.Get(ServiceKey.PushAppId)}");
        var everything = string.Join("\n", _log.Entries.Select(e => e.Message))
            + File.ReadAllText(Path.Combine(dataDir, FileLogSink.FileName))
            + File.ReadAllText(Path.Combine(dataDir, EventLogFile.FileName));
        // Proves that the collected text does hold the key report, since the absence checks below
        // would also pass on empty text.
        Assert.Contains("push app id configured", everything);
        foreach (var secret in new[] { PushId, "dev-key-7788", "not-a-key" }) Assert.DoesNotContain(secret, everything);
    }

    [Theory]
    [InlineData("""{"pushAppId": "6f1e2d3c-4b5a-6978-8a9b-0c1d2e3f4a5b", "adMediationAppKey": 12345}""", "is not a text", true)]
    [InlineData("""{"pushAppId": "6f1e2d3c-4b5a-6978-8a9b-0c1d2e3f4a5b" "adMediationAppKey": "0a1b2c3d4"}""", "is not valid JSON (line 1)", false)]
    [InlineData("""["6f1e2d3c-4b5a-6978-8a9b-0c1d2e3f4a5b"]""", "is not a JSON object", false)]
    [InlineData("""{"pushAppId": "6f1e2d3c-4b5a-6978-8a9b-0c1d2e3f4a5b", "adMediationAppKey": "0a1b2c3d4\ud800"}""", "is not a text", true)]
    [InlineData("""{"pushAppId": "6f1e2d3c-4b5a-6978-8a9b-0c1d2e3f4a5b", "adMediation\udc00AppKey": "0a1b2c3d4"}""", "name cannot be read", true)]
    public void A_broken_keys_file_is_told_without_its_contents_and_its_readable_texts_alone_are_kept(string json, string told, bool pushKept)
    {
        WriteKeysFile(json);

        var keys = Read();

        var warning = Assert.Single(_log.At(LogLevel.Warning));
        Assert.Contains(told, warning);
        Assert.DoesNotContain("6f1e2d3c", warning);
        Assert.DoesNotContain("0a1b2c3d4", warning);
        // An entry that cannot be read counts as not configured, which differs from a readable
        // text in the wrong form.
        Assert.Equal(KeyState.NotConfigured, keys.StateOf(ServiceKey.AdMediationAppKey));
        Assert.Equal(pushKept, keys.StateOf(ServiceKey.PushAppId) == KeyState.Configured);
    }

    [Fact]
    public void A_keys_file_that_other_users_can_read_is_warned_about_and_still_used()
    {
        WriteKeysFile($$"""{"pushAppId":"{{PushId}}"}""");
        // Adds read access for the group and for others, giving mode 644 instead of the 600 set by
        // WriteKeysFile.
        File.SetUnixFileMode(KeysFile, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead);

        var keys = Read();

        Assert.Contains("chmod 600", Assert.Single(_log.At(LogLevel.Warning)));
        Assert.Equal(PushId, keys.Get(ServiceKey.PushAppId)?.Reveal());
    }
}
