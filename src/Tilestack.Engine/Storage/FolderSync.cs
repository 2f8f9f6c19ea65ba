using System.Runtime.InteropServices;

namespace Tilestack.Engine.Storage;

/// <summary>
/// Forces a folder's entries to the disk (fsync of the directory), so that a file just renamed into it
/// is still there after a power cut. .NET has no call for it; on Windows a rename needs none.
/// </summary>
internal static class FolderSync
{
    private const int ReadOnly = 0;
    private const int InvalidArgument = 22;   // EINVAL, the same on Linux and macOS

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static extern int Fsync(int descriptor);

    [DllImport("libc", EntryPoint = "close", SetLastError = true)]
    private static extern int Close(int descriptor);

    /// <exception cref="IOException">The folder cannot be opened or synced.</exception>
    public static void Sync(string folder)
    {
        if (OperatingSystem.IsWindows()) return;
        var descriptor = Open(folder, ReadOnly);
        if (descriptor < 0) throw Failure("open", folder);
        try
        {
            // A file system that cannot sync a folder (some network ones) says EINVAL: nothing more can be done.
            if (Fsync(descriptor) != 0 && Marshal.GetLastPInvokeError() != InvalidArgument) throw Failure("sync", folder);
        }
        finally
        {
            Close(descriptor);
        }
    }

    private static IOException Failure(string what, string folder)
    {
        var error = Marshal.GetLastPInvokeError();
        return new IOException($"Cannot {what} the folder {folder}: {Marshal.GetPInvokeErrorMessage(error)}", error);
    }
}
