using Tilestack.Desktop.Tests.Harness;

namespace Tilestack.Desktop.Tests.Program;

/// <summary>A program a test starts that runs past its limit: killed, and the failure shows its last output and where its threads were.</summary>
public sealed class ChildProcessLimitTests(XvfbDisplay display) : IClassFixture<XvfbDisplay>
{
    [Fact]
    public void A_program_past_its_limit_is_killed_and_the_failure_shows_its_last_output_and_managed_stacks()
    {
        using var folder = new TempFolder();
        // With no script and nothing to end it, the taps scene would run until its window is closed. The
        // limit leaves a busy machine time to bring the scene up.
        using var program = ProgramRun.Launch(typeof(TestProgram).Assembly.Location, display, ["--scene", "Taps", "--data-dir", folder.File("data")],
            limit: TimeSpan.FromSeconds(10));

        var timeout = Assert.Throws<TimeoutException>(program.WaitForEnd);

        Assert.True(program.HasExited);
        Assert.Contains("did not end within 10 s and was killed", timeout.Message);
        Assert.Contains("--- its last output ---\nready", timeout.Message);
        Assert.Contains("Tilestack.Desktop.Tests.TestProgram.Main", timeout.Message);
        Assert.Contains("DesktopGame.Update", timeout.Message);
    }
}
