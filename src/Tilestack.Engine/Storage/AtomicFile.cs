namespace Tilestack.Engine.Storage;

/// <summary>
/// Replaces a file so that a crash at any moment leaves either the old contents or the new ones: the
/// new text goes to a temporary file in the same folder, is forced to the disk, then renamed over the old,
/// and the folder is forced to the disk too, so that the rename itself outlives a power cut.
/// </summary>
public static class AtomicFile
{
    public const string TemporarySuffix = ".tmp";

    public static string TemporaryPathOf(string path) => path + TemporarySuffix;

    public static void Write(string path, string contents, IFileSystem? files = null)
    {
        files ??= LocalFileSystem.Instance;
        var temporary = TemporaryPathOf(path);
        try
        {
            files.WriteDurably(temporary, contents);
            files.Replace(temporary, path);
        }
        catch
        {
            try { if (files.FileExists(temporary)) files.Delete(temporary); }
            catch (Exception) { /* the write failure below is the one worth reporting */ }
            throw;
        }
        files.SyncFolder(Path.GetDirectoryName(Path.GetFullPath(path))!);
    }
}
