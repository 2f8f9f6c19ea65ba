/*
 * Checks that a data folder has one holder at a time, and that a folder which cannot be used gives
 * an ordinary input or output error.
 */
using Tilestack.Engine.Storage;

namespace Tilestack.Engine.Tests.Storage;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_held_folder_is_refused_until_its_holder_lets_go()
    {
        var first = DataFolderLock.Acquire(_folder.Path);

        // The lock belongs to the open file, so a second holder is refused even within one process.
        var refused = Assert.Throws<DataFolderInUseException>(() => DataFolderLock.Acquire(_folder.Path));
        Assert.Equal(_folder.Path, refused.Folder);
        Assert.Contains(_folder.Path, refused.Message);

        first.Dispose();
        // This succeeds only because the first lock was disposed, and a lock that lingered would
        // throw here.
        using var second = DataFolderLock.Acquire(_folder.Path);
        Assert.Equal(_folder.File(DataFolderLock.FileName), second.FilePath);
    }

    [Theory]
    [InlineData("a file")]
    [InlineData("missing")]
    [InlineData("the lock file is a folder")]
    public void A_folder_that_cannot_be_written_is_an_input_output_error_not_a_running_game(string folderIs)
    {
        // For "missing" nothing is created at this path, while the other two cases put a file or a
        // folder in the way.
        var folder = _folder.File("data");
        if (folderIs == "a file") _folder.Write("data", "x");
        if (folderIs == "the lock file is a folder") Directory.CreateDirectory(Path.Combine(folder, DataFolderLock.FileName));

        var error = Record.Exception(() => DataFolderLock.Acquire(folder));

        // Either exception type is accepted. Record.Exception gives null when nothing was thrown,
        // which fails here with "no error".
        Assert.True(error is IOException or UnauthorizedAccessException, error?.ToString() ?? "no error");
    }
}
