using Tilestack.Engine.Storage;

namespace Tilestack.Engine.Tests.Storage;

/// <summary>The real disk, with every change it is asked for written down, a rename that can be made to fail and writes that can be held.</summary>
public sealed class RecordingFileSystem : IFileSystem
{
    private static readonly LocalFileSystem Disk = LocalFileSystem.Instance;

    public bool FailReplace;

    /// <summary>While set and not signalled, a write of file contents waits for it, after signalling <see cref="WriteHeld"/>.</summary>
    public ManualResetEventSlim? HoldWrites;

    public ManualResetEventSlim WriteHeld { get; } = new(false);

    /// <summary>The changes in order, as "Operation path" (and " -> destination" for renames and copies).</summary>
    public List<string> Calls { get; } = new();

    public int Replaces => Calls.Count(call => call.StartsWith(nameof(Replace), StringComparison.Ordinal));

    public bool FileExists(string path) => Disk.FileExists(path);
    public string ReadAllText(string path) => Disk.ReadAllText(path);

    public void WriteDurably(string path, string contents) => Record($"{nameof(WriteDurably)} {path}", () =>
    {
        if (HoldWrites is { } hold)
        {
            WriteHeld.Set();
            hold.Wait();
        }
        Disk.WriteDurably(path, contents);
    });
    public void SyncFolder(string path) => Record($"{nameof(SyncFolder)} {path}", () => Disk.SyncFolder(path));
    public void Move(string source, string destination) => Record($"{nameof(Move)} {source} -> {destination}", () => Disk.Move(source, destination));
    public void Copy(string source, string destination) => Record($"{nameof(Copy)} {source} -> {destination}", () => Disk.Copy(source, destination));
    public void Delete(string path) => Record($"{nameof(Delete)} {path}", () => Disk.Delete(path));
    public void CreateDirectory(string path) => Record($"{nameof(CreateDirectory)} {path}", () => Disk.CreateDirectory(path));

    public void Replace(string source, string destination) => Record($"{nameof(Replace)} {source} -> {destination}", () =>
    {
        if (FailReplace) throw new IOException("No space left on device");
        Disk.Replace(source, destination);
    });

    private void Record(string call, Action operation)
    {
        Calls.Add(call);
        operation();
    }
}
