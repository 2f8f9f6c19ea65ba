namespace Tilestack.TestSupport;

/// <summary>The source tree a test or benchmark was built from, found by walking up from its own folder.</summary>
public static class SourceTree
{
    /// <summary>The nearest folder at or above the running program's folder that holds <paramref name="file"/>, or null.</summary>
    /// <param name="file">A path relative to the folder looked for, such as "dotnet-tools.json".</param>
    public static string? FolderHolding(string file)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, file))) return dir.FullName;
        return null;
    }
}
