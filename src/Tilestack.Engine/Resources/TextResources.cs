using Tilestack.Engine.Logging;

namespace Tilestack.Engine.Resources;

/// <summary>
/// Text files shipped with the game, by name: "Levels/Easy" is <c>content/Resources/Levels/Easy.json</c>
/// (or <c>.txt</c>). Names follow the rules of <see cref="ContentPaths"/>.
/// </summary>
public static class TextResources
{
    public const string FolderName = "Resources";
    private static readonly string[] Extensions = [".json", ".txt"];

    /// <exception cref="TextResourceNotFoundException">No such resource.</exception>
    /// <exception cref="UnsafeContentPathException">The name is not a plain relative path.</exception>
    public static string Load(string name) => Find(name) is { } path
        ? File.ReadAllText(path)
        : throw new TextResourceNotFoundException(name);

    /// <summary>Like <see cref="Load"/>, but a missing resource, a refused name or a missing content folder gives false (the last two are logged).</summary>
    public static bool TryLoad(string name, out string text)
    {
        text = "";
        try
        {
            if (Find(name) is not { } path) return false;
            text = File.ReadAllText(path);
            return true;
        }
        catch (Exception e) when (e is UnsafeContentPathException or DirectoryNotFoundException)
        {
            Log.Warning(e.Message);
            return false;
        }
    }

    /// <summary>The file <paramref name="name"/> is read from, or the ".json" file it would be read from while there is none.</summary>
    /// <exception cref="UnsafeContentPathException">The name is not a plain relative path.</exception>
    public static string FileOf(string name) => Find(name) ?? ContentPaths.Resolve($"{FolderName}/{name}{Extensions[0]}");

    public static bool Exists(string name)
    {
        try { return Find(name) is not null; }
        catch (UnsafeContentPathException) { return false; }
    }

    private static string? Find(string name)
    {
        ContentPaths.Check(name);
        foreach (var extension in Extensions)
        {
            var path = ContentPaths.Resolve($"{FolderName}/{name}{extension}");
            if (File.Exists(path)) return path;
        }
        return null;
    }
}
