namespace Tilestack.Engine.Storage;

/// <summary>
/// The folder where the game keeps what it writes (settings, log). By default
/// <c>$XDG_DATA_HOME/tilestack</c>, else <c>~/.local/share/tilestack</c>; the program's
/// <c>--data-dir</c> option chooses another through <see cref="Use"/>.
/// </summary>
public static class DataFolder
{
    public const string ApplicationFolderName = "tilestack";

    private static string? _chosen;

    public static string Path => _chosen ??= DefaultPath();

    /// <summary>Chooses the data folder; a relative path is taken from the current directory.</summary>
    public static void Use(string path)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        _chosen = System.IO.Path.GetFullPath(path);
    }

    /// <summary>Makes sure the folder exists and returns it.</summary>
    public static string Ensure()
    {
        Directory.CreateDirectory(Path);
        return Path;
    }

    // On Unix LocalApplicationData is $XDG_DATA_HOME, falling back to ~/.local/share.
    public static string DefaultPath() => System.IO.Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        ApplicationFolderName);

    internal static void Reset() => _chosen = null;
}
