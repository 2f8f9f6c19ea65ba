/*
 * Checks that Secrets.Get prefers a non-empty environment value, falls back to the JSON keys file
 * and gives null when neither holds a text for the name.
 */
using Tilestack.Engine.Platform;

namespace Tilestack.Engine.Tests.Platform;

public sealed class SecretsTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("from-env", """{"KEY": "from-file"}""", "from-env")]
    [InlineData(null, """{"KEY": "from-file"}""", "from-file")]
    [InlineData("", """{"KEY": "from-file"}""", "from-file")]
    [InlineData(null, """{"OTHER": "x"}""", null)]
    [InlineData(null, """{"KEY": 5}""", null)]
    [InlineData(null, "{ broken", null)]
    [InlineData(null, null, null)]
    public void The_environment_comes_before_the_keys_file(string? environment, string? file, string? expected)
    {
        // A null file points at a path where nothing was written, so a missing file is tried too.
        var path = file is null ? _folder.File("keys.json") : _folder.Write("keys.json", file);
        Assert.Equal(expected, Secrets.Get("KEY", name => name == "KEY" ? environment : null, path));
    }
}
