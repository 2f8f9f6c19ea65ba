/*
 * Stores a level, kills the server process and checks that the script's start command brings the
 * backend back with its data, address and keys unchanged.
 */
namespace LevelSystem.Backend.Tests;

/// <summary>The backend's start script against a real server that crashed.</summary>
public sealed class StartScriptRestartTests
{
    private const string Level = """{"Name":"Survivor","LevelData":"{}","Author":"Tester","Difficult":"Easy"}""";

    [BackendFact]
    public async Task A_killed_server_is_restarted_by_start_with_the_levels_it_stored()
    {
        using var backend = new LocalLevelBackend();
        using var client = new RestKeyClient(BackendSettings.Load(backend.Variable));
        // The create must be confirmed before the kill, or the list after the restart would prove
        // nothing.
        Assert.Equal(System.Net.HttpStatusCode.Created, (await client.Send(HttpMethod.Post, "classes/Levels", Level)).Status);

        backend.KillServer();
        // Status tells the states apart by exit code: 3 here after the kill, 0 when the server
        // runs again.
        Assert.Equal(3, backend.Run("status").ExitCode);
        var (exitCode, errors) = backend.Run("start");

        Assert.True(exitCode == 0, errors);
        Assert.Equal(["Survivor"], await client.LevelNames());
        Assert.Equal(0, backend.Run("status").ExitCode);
    }
}
