/*
 * Checks which content paths are resolved below the content root and which are refused. The
 * constructor makes a content folder inside a temporary folder and sets it as the root, so a path
 * that climbs one level would still land inside the temporary folder.
 */
using Tilestack.Engine.Hosting;
using Tilestack.Engine.Resources;

namespace Tilestack.Engine.Tests.Resources;

[Collection(EngineCollection.Name)]
public sealed class ContentPathsTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly TempFolder _folder = new();

    public ContentPathsTests()
    {
        Directory.CreateDirectory(_folder.File("content"));
        ContentPaths.UseRoot(_folder.File("content"));
    }

    public void Dispose()
    {
        _host.Dispose();
        _folder.Dispose();
    }

    [Theory]
    [InlineData("/etc/passwd")]
    [InlineData("../secret.txt")]
    [InlineData("Resources/../../secret.txt")]
    [InlineData("Resources/..")]
    [InlineData("..")]
    [InlineData("C:/Windows/win.ini")]
    [InlineData("Resources\\..\\..\\secret.txt")]
    [InlineData("Resources//Levels")]
    [InlineData("./catalog.json")]
    [InlineData("")]
    [InlineData("Levels\0.json")]
    public void Paths_that_are_rooted_climb_or_are_malformed_are_refused(string path)
    {
        // The exception must carry the path exactly as it was passed in, not a normalised form.
        // "Resources/.." is refused as well, although it climbs no higher than the root itself.
        var error = Assert.Throws<UnsafeContentPathException>(() => ContentPaths.Resolve(path));
        Assert.Equal(path, error.ContentPath);
    }

    [Fact]
    public void Plain_relative_paths_resolve_inside_the_root()
    {
        Assert.Equal(Path.Combine(_folder.File("content"), "Atlases", "Classic.png"), ContentPaths.Resolve("Atlases/Classic.png"));
        // A name that merely begins with two dots is an ordinary file name, so the check has to
        // look at whole path segments and not at prefixes.
        Assert.Equal(Path.Combine(_folder.File("content"), "..hidden"), ContentPaths.Resolve("..hidden"));
    }
}
