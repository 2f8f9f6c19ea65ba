namespace LevelSystem.Backend.Tests;

/// <summary>The backend's start script against a real process on a taken port.</summary>
public sealed class StartScriptPortTests
{
    [BackendFact]
    public void A_second_start_on_a_taken_port_fails_naming_the_port_and_leaves_the_first_running()
    {
        using var first = new LocalLevelBackend();

        var error = Assert.Throws<InvalidOperationException>(() => { using var second = new LocalLevelBackend(first.Port); });

        Assert.Contains($"port {first.Port} on 127.0.0.1 is taken by another program", error.Message);
        Assert.Equal(0, first.Run("status").ExitCode);
    }
}
