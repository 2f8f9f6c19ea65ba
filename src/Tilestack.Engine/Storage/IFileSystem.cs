namespace Tilestack.Engine.Storage;

/// <summary>The few file operations the stores need, so a test can make one of them fail on purpose.</summary>
public interface IFileSystem
{
    bool FileExists(string path);
    string ReadAllText(string path);

    /// <summary>Writes the whole file and forces it to the disk before returning.</summary>
    void WriteDurably(string path, string contents);

    /// <summary>Renames <paramref name="source"/> to <paramref name="destination"/>, replacing it in one step.</summary>
    void Replace(string source, string destination);

    /// <summary>Forces the folder's entries (a rename into it) to the disk.</summary>
    void SyncFolder(string path);

    /// <summary>Renames a file to a name that must not exist yet.</summary>
    void Move(string source, string destination);

    /// <summary>Copies a file to a name that must not exist yet.</summary>
    void Copy(string source, string destination);

    void Delete(string path);
    void CreateDirectory(string path);
}
