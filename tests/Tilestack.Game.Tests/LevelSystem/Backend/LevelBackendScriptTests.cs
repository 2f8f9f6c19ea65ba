/*
 * Drives the backend's start script through LocalLevelBackend. Constructing one starts a backend,
 * Run calls the script again with a command and returns its exit code and error text, and
 * KillServer imitates a crash. Each test makes its own backend instead of sharing one, because it
 * stops, kills or collides with it.
 */
namespace LevelSystem.Backend.Tests;

/// <summary>The backend's start script against real processes: a taken port, a crashed server, the two keys files.</summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")] // the keys files' permissions are Unix ones
public sealed class LevelBackendScriptTests
{
    /// <summary>
    /// The level text can be an empty object because only the name is read back and no grid is
    /// decoded.
    /// </summary>
    private const string Level = """{"Name":"Survivor","LevelData":"{}","Author":"Tester","Difficult":"Easy"}""";
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>
    /// Takes the text before the first '=' of each line, in file order. A line without '=' makes
    /// the range invalid and throws, so a comment or blank line in the file would fail the test.
    /// </summary>
    private static List<string> Names(string keysFile) => File.ReadAllLines(keysFile).Select(line => line[..line.IndexOf('=')]).ToList();

    [BackendFact]
    public void A_second_start_on_a_taken_port_fails_naming_the_port_and_leaves_the_first_running()
    {
        using var first = new LocalLevelBackend();

        // The constructor itself throws when the start fails, so there is no second backend left
        // to dispose.
        var error = Assert.Throws<InvalidOperationException>(() => { using var second = new LocalLevelBackend(first.Port); });

        Assert.Contains($"port {first.Port} on 127.0.0.1 is taken by another program", error.Message);
        // Exit code 0 from status means running, so the failed start did not take the first
        // backend down.
        Assert.Equal(0, first.Run("status").ExitCode);
    }

    [BackendFact]
    public async Task A_killed_server_is_restarted_by_start_with_the_levels_it_stored()
    {
        using var backend = new LocalLevelBackend();
        using var client = new RestKeyClient(BackendSettings.Load(backend.Variable));
        Assert.Equal(System.Net.HttpStatusCode.Created, (await client.Send(HttpMethod.Post, "classes/Levels", Level)).Status);

        backend.KillServer();
        // Status gives 3 once the server is dead. Without this check the test could pass although
        // the kill had no effect.
        Assert.Equal(3, backend.Run("status").ExitCode);
        var (exitCode, errors) = backend.Run("start");

        // Assert.True is used for its message, which shows the script's error text when the start
        // fails.
        Assert.True(exitCode == 0, errors);
        // The client made before the kill still works, so the address and the keys have to survive
        // the restart.
        Assert.Equal(["Survivor"], await client.LevelNames());
        Assert.Equal(0, backend.Run("status").ExitCode);
    }

    [BackendFact]
    public async Task The_builders_keys_file_holds_only_what_the_game_needs_and_an_old_one_is_split_on_the_next_start()
    {
        using var backend = new LocalLevelBackend();
        var keysFile = BackendSettings.KeysFilePath(backend.Variable);
        var serverKeys = Path.Combine(backend.Home, "server-keys.env");
        // The lists are compared in order, so both the set of names and their sequence in the file
        // are fixed.
        string[] builderNames = [BackendSettings.UrlVariable, BackendSettings.ApplicationIdVariable, BackendSettings.RestApiKeyVariable];
        Assert.Equal(builderNames, Names(keysFile));

        // A keys file from before the split holds the server's keys too, and there is no server's file.
        Assert.Equal(0, backend.Run("stop").ExitCode);
        File.Delete(serverKeys);
        File.AppendAllLines(keysFile, ["LEVEL_BACKEND_MASTER_KEY=OldMaster1", "LEVEL_BACKEND_DATABASE_PASSWORD=OldDatabase1"]);
        var (exitCode, errors) = backend.Run("start");

        Assert.True(exitCode == 0, errors);
        Assert.Equal(builderNames, Names(keysFile));
        // The old values must move over unchanged; newly made ones would fail here.
        Assert.Equal(["LEVEL_BACKEND_MASTER_KEY=OldMaster1", "LEVEL_BACKEND_DATABASE_PASSWORD=OldDatabase1"], File.ReadAllLines(serverKeys));
        Assert.Equal((OwnerOnly, OwnerOnly), (File.GetUnixFileMode(keysFile), File.GetUnixFileMode(serverKeys)));
        using var client = new RestKeyClient(BackendSettings.Load(backend.Variable));
        // Reading the list with the rewritten file shows that the builder's keys still open the
        // backend after the split.
        Assert.Empty(await client.LevelNames());
    }
}
