/*
 * Publishes the desktop project in Release, moves the result and runs its executable from an
 * unrelated working directory. The short script must reach TutorScene and take a screenshot, which
 * shows that the moved folder found its content.
 */
using Tilestack.Desktop.Tests.Harness;
using Tilestack.Engine;
using Tilestack.Engine.Resources;

namespace Tilestack.Desktop.Tests.Program;

/// <summary>The published folder is the installed game: it runs from wherever it is copied, with its content beside it.</summary>
public sealed class PublishTests(XvfbDisplay display) : IClassFixture<XvfbDisplay>
{
    [Fact]
    public void The_published_folder_runs_from_anywhere_with_its_content_and_the_desktop_libraries_only()
    {
        using var folder = new TempFolder();
        var published = Publish(folder.File("published"));

        Assert.True(File.Exists(Path.Combine(published, "content", ContentPaths.CatalogFileName)));
        // GetDirectories promises no order, hence the sort. The list is exact, so an extra
        // platform folder fails as surely as a missing one.
        Assert.Equal(["linux-arm64", "linux-x64", "osx", "win-arm64", "win-x64"],
            Directory.GetDirectories(Path.Combine(published, "runtimes")).Select(Path.GetFileName).Order());

        var elsewhere = folder.File("elsewhere");
        // Moved, not copied, so that an absolute path into the publish folder would no longer
        // resolve.
        Directory.Move(published, elsewhere);
        var cwd = Directory.CreateDirectory(folder.File("somewhere else")).FullName;
        var shot = folder.File("shot.png");
        var run = ProgramRun.StartFile(display, Path.Combine(elsewhere, "Tilestack"), cwd,
            ["--fixed-step", "--data-dir", folder.GameData(), "--script", folder.Script("expect-scene TutorScene", $"screenshot {shot}")],
            new Dictionary<string, string?> { [ContentPaths.EnvironmentVariable] = null });

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.DoesNotContain("[Error]", run.Errors);
        Assert.Equal(540, PngImage.ReadSize(shot).Width);
    }

    private static string Publish(string output)
    {
        // The project is found from the parent of the content root, so this needs the source tree
        // around it.
        var project = Path.Combine(Path.GetDirectoryName(ContentPaths.Root)!, "src", "Tilestack.Desktop");
        using var publish = new ChildProcess("dotnet", ["publish", project, "-c", "Release", "-o", output, "-v", "q"], limit: TimeSpan.FromMinutes(5));
        // The exit code and output are read only after the process has ended.
        publish.WaitForEnd();
        Assert.True(publish.ExitCode == 0, $"dotnet publish failed:\n{publish.Output}\n{publish.Errors}");
        return output;
    }
}
