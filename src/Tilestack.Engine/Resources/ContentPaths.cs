namespace Tilestack.Engine.Resources;

/// <summary>
/// The game's content folder and the one safe way to turn a relative content path into a file path.
/// The folder is TILESTACK_CONTENT when set, otherwise the first <c>content/</c> holding a
/// <c>catalog.json</c> found walking up from the program's folder.
/// </summary>
public static class ContentPaths
{
    public const string EnvironmentVariable = "TILESTACK_CONTENT";
    public const string FolderName = "content";
    public const string CatalogFileName = "catalog.json";

    private static string? _root;

    /// <exception cref="DirectoryNotFoundException">No content folder was found.</exception>
    public static string Root => _root ??= FindRoot();

    public static bool TryGetRoot(out string root)
    {
        try { root = Root; return true; }
        catch (DirectoryNotFoundException) { root = ""; return false; }
    }

    /// <summary>Uses another content folder (tests, tools).</summary>
    public static void UseRoot(string folder)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(folder);
        _root = Path.GetFullPath(folder);
    }

    /// <summary>
    /// The full path of <paramref name="relativePath"/> inside the content folder. Paths use forward
    /// slashes; a rooted path, a backslash, an empty or "." or ".." segment is refused.
    /// </summary>
    /// <exception cref="UnsafeContentPathException">The path is not a plain relative path inside the folder.</exception>
    public static string Resolve(string relativePath) => Resolve(Root, relativePath);

    internal static string Resolve(string root, string relativePath)
    {
        Check(relativePath);
        var full = Path.GetFullPath(Path.Combine(root, relativePath));
        var inside = Path.TrimEndingDirectorySeparator(root) + Path.DirectorySeparatorChar;
        if (!full.StartsWith(inside, StringComparison.Ordinal))
            throw new UnsafeContentPathException(relativePath, "it leaves the content folder");
        return full;
    }

    /// <summary>Checks the form of a relative content path without touching the disk.</summary>
    /// <exception cref="UnsafeContentPathException">The path is not a plain relative path.</exception>
    public static void Check(string relativePath)
    {
        if (string.IsNullOrEmpty(relativePath)) throw new UnsafeContentPathException(relativePath ?? "", "it is empty");
        if (relativePath.Contains('\0')) throw new UnsafeContentPathException(relativePath, "it holds a NUL character");
        if (relativePath.Contains('\\')) throw new UnsafeContentPathException(relativePath, "it holds a backslash");
        if (Path.IsPathRooted(relativePath) || relativePath.Length >= 2 && relativePath[1] == ':')
            throw new UnsafeContentPathException(relativePath, "it is rooted");
        foreach (var segment in relativePath.Split('/'))
        {
            if (segment is "..") throw new UnsafeContentPathException(relativePath, "it holds \"..\"");
            if (segment is "" or ".") throw new UnsafeContentPathException(relativePath, "it holds an empty or \".\" segment");
        }
    }

    private static string FindRoot()
    {
        var fromEnvironment = Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment))
        {
            var folder = Path.GetFullPath(fromEnvironment);
            if (Directory.Exists(folder)) return folder;
            throw new DirectoryNotFoundException($"{EnvironmentVariable} names '{folder}', which is no folder.");
        }
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, FolderName);
            if (File.Exists(Path.Combine(candidate, CatalogFileName))) return candidate;
        }
        throw new DirectoryNotFoundException(
            $"No '{FolderName}/{CatalogFileName}' above {AppContext.BaseDirectory}; set {EnvironmentVariable} to the content folder.");
    }

    internal static void Reset() => _root = null;
}
