/*
 * Checks that AtomicFile replaces a file by way of a temporary one beside it, so that a failure
 * leaves the old text whole. The tests work on a real temporary folder through a file system that
 * records each change, and compare both the order of the calls and what is left on disk.
 */
using Tilestack.Engine.Storage;

namespace Tilestack.Engine.Tests.Storage;

public sealed class AtomicFileTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void The_new_text_is_forced_to_the_disk_renamed_over_the_old_and_the_folder_synced_after_the_rename()
    {
        var files = new RecordingFileSystem();
        var path = _folder.Write("file.json", "old");

        AtomicFile.Write(path, "new", files);

        Assert.Equal([$"WriteDurably {path}.tmp", $"Replace {path}.tmp -> {path}", $"SyncFolder {_folder.Path}"], files.Calls);
        Assert.Equal("new", File.ReadAllText(path));
        Assert.Equal(["file.json"], _folder.Files());
    }

    [Fact]
    public void A_failed_rename_leaves_the_old_text_and_no_temporary_file_and_syncs_nothing()
    {
        // The rename fails only after the temporary file has been written, so this also covers its
        // removal.
        var files = new RecordingFileSystem { FailReplace = true };
        var path = _folder.Write("file.json", "old");

        Assert.Throws<IOException>(() => AtomicFile.Write(path, "new", files));

        Assert.Equal("old", File.ReadAllText(path));
        Assert.Equal(["file.json"], _folder.Files());
        Assert.DoesNotContain(files.Calls, call => call.StartsWith("SyncFolder", StringComparison.Ordinal));
    }

    [Fact]
    public void Syncing_a_folder_really_opens_it()
    {
        LocalFileSystem.Instance.SyncFolder(_folder.Path);
        // A missing folder has to throw, because a sync that did nothing would pass the line above
        // unnoticed.
        Assert.Throws<IOException>(() => LocalFileSystem.Instance.SyncFolder(_folder.File("missing")));
    }
}
