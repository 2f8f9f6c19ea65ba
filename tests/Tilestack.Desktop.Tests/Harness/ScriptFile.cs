namespace Tilestack.Desktop.Tests.Harness;

public static class ScriptFile
{
    /// <summary>Writes a script file of <paramref name="lines"/> into the folder and returns its path.</summary>
    public static string Script(this TempFolder folder, params string[] lines) => folder.Write("script.txt", string.Join('\n', lines) + "\n");
}
