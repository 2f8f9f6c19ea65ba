/*
 * Checks on Linux that text written straight to file descriptor 2 by native code can be captured.
 */
using System.Runtime.InteropServices;
using System.Text;
using Tilestack.Engine.MonoGame.Audio;

namespace Tilestack.Desktop.Tests.Backend;

public sealed class NativeErrorOutputTests
{
    /// <summary>
    /// Calling libc directly bypasses Console.Error, as a native library would.
    /// </summary>
    [DllImport("libc", SetLastError = true)]
    private static extern nint write(int fd, byte[] buffer, nint count);

    [Fact]
    public void What_native_code_writes_on_standard_error_meanwhile_is_captured_and_standard_error_is_put_back()
    {
        // The link target names what descriptor 2 is open on, so equal targets before and after
        // show the redirection was undone.
        static string? StandardError() => new FileInfo("/proc/self/fd/2").LinkTarget;
        var before = StandardError();
        var noise = Encoding.ASCII.GetBytes("ALSA lib pcm.c: Unknown PCM default\n");

        var captured = NativeErrorOutput.Capture(() => write(2, noise, noise.Length));

        Assert.Equal("ALSA lib pcm.c: Unknown PCM default", captured);
        Assert.Equal(before, StandardError());
        Assert.Equal("", NativeErrorOutput.Capture(() => { }));
    }
}
