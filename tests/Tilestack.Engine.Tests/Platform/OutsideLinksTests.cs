/*
 * Checks which addresses OutsideLinks.Open agrees to pass on, and how DesktopUrlOpener starts a
 * program for them. The constructor installs a recording opener, so the address tests see what was
 * handed over without starting a program. The two desktop tests swap in a DesktopUrlOpener that
 * runs a small shell script from a temporary folder. They then poll for the script's effect,
 * because Open returns true without telling how the program ended.
 */
using Tilestack.Engine.Hosting;
using Tilestack.Engine.Logging;
using Tilestack.Engine.Platform;

namespace Tilestack.Engine.Tests.Platform;

[Collection(EngineCollection.Name)]
public sealed class OutsideLinksTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly CapturingLogSink _log = new();
    private readonly RecordingUrlOpener _opener = new();

    public OutsideLinksTests()
    {
        Log.SetSinks(_log);
        OutsideLinks.UseOpener(_opener);
    }

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("https://example.org/privacy")]
    [InlineData("http://example.org/a?b=c&d=e f")]
    [InlineData("mailto:support@example.org?subject=a%20b&body=")]
    public void Web_and_mail_addresses_are_handed_to_the_opener_unchanged(string url)
    {
        Assert.True(OutsideLinks.Open(url));
        Assert.Equal([url], _opener.Opened);
    }

    /// <summary>
    /// Besides foreign schemes, the cases cover text without a scheme, a leading space and a line
    /// break after a valid start, so a check of the first characters alone would not pass.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.org/")]
    [InlineData("--help")]
    [InlineData("example.org")]
    [InlineData("/usr/bin/xterm")]
    [InlineData(" https://example.org/")]
    [InlineData("https://example.org/\nrm -rf ~")]
    [InlineData("")]
    public void Other_addresses_are_refused_with_a_warning(string url)
    {
        Assert.False(OutsideLinks.Open(url));
        Assert.Empty(_opener.Opened);
        Assert.Single(_log.At(LogLevel.Warning));
    }

    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void The_desktop_opener_passes_the_address_as_one_argument_without_a_shell()
    {
        // A stand-in opener that writes down how many arguments it got and the first one.
        using var folder = new TempFolder();
        var report = folder.File("report");
        // The script writes to a .tmp name and renames it, so the polling loop below cannot find a
        // report that is only half written.
        var opener = folder.Write("opener.sh", $"#!/bin/sh\nprintf '%s|%s' \"$#\" \"$1\" > '{report}.tmp' && mv '{report}.tmp' '{report}'\n");
        File.SetUnixFileMode(opener, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        OutsideLinks.UseOpener(new DesktopUrlOpener(opener));
        // A shell would split this at the space, run touch after the semicolon and expand $HOME.
        // The report then would not read "1|" plus the exact address, or the extra file would
        // exist.
        var url = $"https://example.org/a b;touch {folder.File("pwned")}&c=$HOME";

        Assert.True(OutsideLinks.Open(url));

        // Waits at most about 5 s (500 times 10 ms). If the report never appears, ReadAllText
        // throws and the test fails.
        for (var i = 0; i < 500 && !File.Exists(report); i++) Thread.Sleep(10);
        Assert.Equal($"1|{url}", File.ReadAllText(report));
        Assert.False(File.Exists(folder.File("pwned")));
    }

    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void What_a_failing_opener_prints_goes_to_the_log_with_one_warning()
    {
        // An opener as a desktop with no browser has one: lines of complaints on both outputs, then a failure.
        using var folder = new TempFolder();
        var opener = folder.Write("opener.sh", "#!/bin/sh\nfor i in 1 2 3 4 5 6 7 8; do echo \"no browser $i\"; echo \"no handler $i\" >&2; done\nexit 3\n");
        File.SetUnixFileMode(opener, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        OutsideLinks.UseOpener(new DesktopUrlOpener(opener));

        Assert.True(OutsideLinks.Open("https://example.org/"));

        for (var i = 0; i < 500 && !_log.At(LogLevel.Warning).Any(); i++)
        {
            Thread.Sleep(10);
            _host.Step();
        }
        // The script prints 16 lines over both outputs, yet they must arrive as a single entry.
        var said = Assert.Single(_log.At(LogLevel.Information));
        Assert.All(Enumerable.Range(1, 8), i => Assert.Contains($"no browser {i}", said));
        Assert.Contains("no handler 8", said);
        Assert.Equal("The link 'https://example.org/' could not be opened: " + opener + " ended with code 3.", Assert.Single(_log.At(LogLevel.Warning)));
    }
}
