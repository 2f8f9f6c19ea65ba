namespace Tilestack.Engine.Storage;

/// <summary>Another running game holds the data folder (see <see cref="DataFolderLock"/>).</summary>
public sealed class DataFolderInUseException(string folder, Exception inner)
    : Exception($"The game is already running with the data folder {folder}.", inner)
{
    public string Folder { get; } = folder;
}
