namespace LevelSystem.Backend;

/// <summary>
/// Reads a keys file of NAME=value lines; blank lines and lines starting with '#' are skipped. Only the
/// names asked for are kept: a file written before the server's keys moved out still holds them.
/// </summary>
internal static class KeysFile
{
    public static Dictionary<string, string> Read(string path, IReadOnlySet<string> names)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var line in File.ReadLines(path))
        {
            var text = line.Trim();
            if (text.Length == 0 || text.StartsWith('#')) continue;
            var equals = text.IndexOf('=');
            if (equals <= 0) continue;
            var name = text[..equals].Trim();
            if (names.Contains(name)) values[name] = text[(equals + 1)..].Trim();
        }
        return values;
    }
}
