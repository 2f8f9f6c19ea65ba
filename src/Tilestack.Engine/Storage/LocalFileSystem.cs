/*
 * Forwards each storage operation to System.IO or FolderSync and holds no state. A replacement
 * that must survive a power cut takes WriteDurably on a temporary file, then Replace, then
 * SyncFolder.
 */
using System.Text;

namespace Tilestack.Engine.Storage;

/// <summary>The real disk.</summary>
public sealed class LocalFileSystem : IFileSystem
{
    public static readonly LocalFileSystem Instance = new();

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    public bool FileExists(string path) => File.Exists(path);

    public string ReadAllText(string path) => File.ReadAllText(path, Utf8);

    public void WriteDurably(string path, string contents)
    {
        var bytes = Utf8.GetBytes(contents);
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(bytes);
        // Pushes the bytes past the system's cache; otherwise a later rename could reach the disk
        // before the contents.
        stream.Flush(flushToDisk: true);
    }

    /// <summary>
    /// One step only within a volume; across volumes File.Move copies and then deletes.
    /// </summary>
    public void Replace(string source, string destination) => File.Move(source, destination, overwrite: true);

    public void SyncFolder(string path) => FolderSync.Sync(path);

    public void Move(string source, string destination) => File.Move(source, destination, overwrite: false);

    public void Copy(string source, string destination) => File.Copy(source, destination, overwrite: false);

    /// <summary>
    /// A file already gone is no error, but a missing folder throws.
    /// </summary>
    public void Delete(string path) => File.Delete(path);

    public void CreateDirectory(string path) => Directory.CreateDirectory(path);
}
