namespace Tilestack.Engine.Storage;

/// <summary>
/// Holds the data folder for one running game: an exclusive lock of the operating system on a lock file
/// in it, kept for the life of the process, so a second copy of the game cannot overwrite the first one's
/// progress. The system lets go of the lock when the process ends, however it ends; the file stays.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "tilestack.lock";

    private readonly FileStream _file;

    private DataFolderLock(FileStream file) => _file = file;

    public string FilePath => _file.Name;

    /// <summary>Takes the lock of <paramref name="folder"/>, which must exist.</summary>
    /// <exception cref="DataFolderInUseException">Another running game holds the folder.</exception>
    /// <exception cref="IOException">The lock file cannot be made: the folder cannot be written.</exception>
    /// <exception cref="UnauthorizedAccessException">The lock file cannot be made: the folder cannot be written.</exception>
    public static DataFolderLock Acquire(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            // An unshared file stream is an exclusive lock: flock on Unix, a sharing lock on Windows.
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            throw new DataFolderInUseException(folder, e);
        }
    }

    public void Dispose() => _file.Dispose();

    // The error of a lock that someone else holds: EWOULDBLOCK on Unix, a sharing violation on Windows.
    private static bool IsHeldElsewhere(IOException e) => e.GetType() == typeof(IOException) && e.HResult == (
        OperatingSystem.IsWindows() ? unchecked((int)0x80070020)
        : OperatingSystem.IsLinux() ? 11
        : 35);
}
