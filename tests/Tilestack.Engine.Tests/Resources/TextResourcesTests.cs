/*
 * Checks how text resources are found by a name without an extension, and how missing or escaping
 * names are reported. The constructor writes real files into a temporary content root and captures
 * the log. Load reports a failure by throwing, while TryLoad returns false.
 */
using Tilestack.Engine.Hosting;
using Tilestack.Engine.Logging;
using Tilestack.Engine.Resources;

namespace Tilestack.Engine.Tests.Resources;

[Collection(EngineCollection.Name)]
public sealed class TextResourcesTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly TempFolder _folder = new();
    private readonly CapturingLogSink _log = new();

    public TextResourcesTests()
    {
        Log.SetSinks(_log);
        _folder.Write("content/Resources/Levels/Easy.json", "{\"levels\":[]}");
        // Shares its name with the JSON file above but has other content, so the loaded text shows
        // which of the two was picked.
        _folder.Write("content/Resources/Levels/Easy.txt", "older text form");
        _folder.Write("content/Resources/Sequence.txt", "1,2,3");
        // Lies where "../../secret" leads from content/Resources, so that name is refused even
        // though a file is there to be read.
        _folder.Write("secret.txt", "outside");
        ContentPaths.UseRoot(_folder.File("content"));
    }

    public void Dispose()
    {
        _host.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void A_name_finds_the_json_file_first_then_the_text_file()
    {
        Assert.Equal("{\"levels\":[]}", TextResources.Load("Levels/Easy"));
        Assert.Equal("1,2,3", TextResources.Load("Sequence"));
        Assert.True(TextResources.TryLoad("Sequence", out var text));
        Assert.Equal("1,2,3", text);
    }

    [Fact]
    public void A_missing_resource_is_an_error_naming_it()
    {
        var error = Assert.Throws<TextResourceNotFoundException>(() => TextResources.Load("Levels/Hard"));
        Assert.Equal("Levels/Hard", error.ResourceName);
        Assert.Contains("Levels/Hard", error.Message);
        Assert.False(TextResources.TryLoad("Levels/Hard", out _));
    }

    [Fact]
    public void A_name_that_leaves_the_resources_is_refused()
    {
        Assert.Throws<UnsafeContentPathException>(() => TextResources.Load("../../secret"));
        // The name that makes Load throw gives false and an empty text here, and the two calls
        // together leave one warning in the log.
        Assert.False(TextResources.TryLoad("../../secret", out var text));
        Assert.Equal("", text);
        Assert.Single(_log.At(LogLevel.Warning));
    }
}
