using System.Text;

namespace Tilestack.ContentGen.Pipeline;

/// <summary>Writes files under the content folder by relative path, creating folders as needed.</summary>
public sealed class ContentOutput(string root)
{
    public string Root { get; } = root;

    public string PathOf(string relativePath)
    {
        if (Path.IsPathRooted(relativePath) || relativePath.Split('/').Contains(".."))
            throw new ArgumentException($"'{relativePath}' is not a path inside the content folder.", nameof(relativePath));
        return Path.Combine(Root, relativePath.Replace('/', Path.DirectorySeparatorChar));
    }

    public void WriteBytes(string relativePath, ReadOnlySpan<byte> bytes)
    {
        var path = PathOf(relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes.ToArray());
    }

    /// <summary>Writes UTF-8 text without a byte-order mark and with "\n" line ends, whatever the platform.</summary>
    public void WriteText(string relativePath, string text) =>
        WriteBytes(relativePath, Encoding.UTF8.GetBytes(text.ReplaceLineEndings("\n")));
}
