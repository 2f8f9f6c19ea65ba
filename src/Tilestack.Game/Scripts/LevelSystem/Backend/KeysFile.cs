namespace LevelSystem.Backend;

/// <summary>Reads a keys file of NAME=value lines; blank lines and lines starting with '#' are skipped.</summary>
internal static class KeysFile
{
    public static Dictionary<string, string> Read(string path)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var line in File.ReadLines(path))
        {
            var text = line.Trim();
            if (text.Length == 0 || text.StartsWith('#')) continue;
            var equals = text.IndexOf('=');
            if (equals > 0) values[text[..equals].Trim()] = text[(equals + 1)..].Trim();
        }
        return values;
    }
}
