using System.Runtime.InteropServices;

namespace Tilestack.Engine.MonoGame.Audio;

/// <summary>
/// Keeps what native libraries print on the process's standard error out of the console for a while:
/// opening a sound device with none present makes ALSA and OpenAL print a screenful, of which one
/// warning of the game's own says all a player needs.
/// </summary>
internal static class NativeErrorOutput
{
    private const int StandardError = 2;

    /// <summary>Runs <paramref name="action"/> with standard error sent to a temporary file; returns what was written there.</summary>
    public static string Capture(Action action)
    {
        if (OperatingSystem.IsWindows())
        {
            action();
            return "";
        }
        var path = Path.GetTempFileName();
        var saved = -1;
        try
        {
            using (var file = new FileStream(path, FileMode.Open, FileAccess.Write, FileShare.ReadWrite))
            {
                Console.Error.Flush();
                saved = dup(StandardError);
                if (saved < 0 || dup2((int)file.SafeFileHandle.DangerousGetHandle(), StandardError) < 0)
                {
                    action();
                    return "";
                }
                try { action(); }
                finally
                {
                    dup2(saved, StandardError);
                }
            }
            return File.ReadAllText(path).Trim();
        }
        finally
        {
            if (saved >= 0) close(saved);
            File.Delete(path);
        }
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int dup(int fd);

    [DllImport("libc", SetLastError = true)]
    private static extern int dup2(int oldFd, int newFd);

    [DllImport("libc", SetLastError = true)]
    private static extern int close(int fd);
}
