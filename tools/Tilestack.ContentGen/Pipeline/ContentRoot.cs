/*
 * Picks one content folder for writing and reading alike: Program builds its ContentOutput on it,
 * and ContentReadme reads the shipped levels from it.
 */
namespace Tilestack.ContentGen.Pipeline;

/// <summary>The content folder to write: TILESTACK_CONTENT when set, else content/ beside Tilestack.sln above the tool.</summary>
public static class ContentRoot
{
    public static string Find()
    {
        var fromEnvironment = Environment.GetEnvironmentVariable("TILESTACK_CONTENT");
        if (!string.IsNullOrEmpty(fromEnvironment)) return Path.GetFullPath(fromEnvironment);
        // The working folder comes first, so its nearest solution wins over one above the
        // binaries. A climb ends at the drive's root, where Parent is null.
        foreach (var start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
            for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "Tilestack.sln"))) return Path.Combine(dir.FullName, "content");
        throw new DirectoryNotFoundException("No Tilestack.sln above the working folder; set TILESTACK_CONTENT to the content folder.");
    }
}
