/*
 * Checks how the start script divides its values between the builder's keys file and the server's,
 * and who may read them. The test starts a backend, stops it, rebuilds the older layout with
 * everything in one file, starts again and compares both files.
 */
namespace LevelSystem.Backend.Tests;

/// <summary>The backend's start script and its two keys files.</summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")] // the keys files' permissions are Unix ones
public sealed class StartScriptKeysTests
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>
    /// Needs an '=' in every line; a line without one throws.
    /// </summary>
    private static List<string> Names(string keysFile) => File.ReadAllLines(keysFile).Select(line => line[..line.IndexOf('=')]).ToList();

    [BackendFact]
    public async Task The_builders_keys_file_holds_only_what_the_game_needs_and_an_old_one_is_split_on_the_next_start()
    {
        using var backend = new LocalLevelBackend();
        var keysFile = BackendSettings.KeysFilePath(backend.Variable);
        var serverKeys = Path.Combine(backend.Home, "server-keys.env");
        string[] builderNames = [BackendSettings.UrlVariable, BackendSettings.ApplicationIdVariable, BackendSettings.RestApiKeyVariable];
        // A fresh start must already write just these three names, in this order.
        Assert.Equal(builderNames, Names(keysFile));

        // A keys file from before the split holds the server's keys too, and there is no server's file.
        Assert.Equal(0, backend.Run("stop").ExitCode);
        // Done while the backend is stopped, so that the next start is what finds the old layout.
        File.Delete(serverKeys);
        File.AppendAllLines(keysFile, ["LEVEL_BACKEND_MASTER_KEY=OldMaster1", "LEVEL_BACKEND_DATABASE_PASSWORD=OldDatabase1"]);
        var (exitCode, errors) = backend.Run("start");

        Assert.True(exitCode == 0, errors);
        Assert.Equal(builderNames, Names(keysFile));
        Assert.Equal(["LEVEL_BACKEND_MASTER_KEY=OldMaster1", "LEVEL_BACKEND_DATABASE_PASSWORD=OldDatabase1"], File.ReadAllLines(serverKeys));
        // Equality means exactly read and write for the owner; any further permission bit for
        // group or others fails.
        Assert.Equal((OwnerOnly, OwnerOnly), (File.GetUnixFileMode(keysFile), File.GetUnixFileMode(serverKeys)));
        // Settings are loaded again from the rewritten file, so the request uses what the script
        // left there.
        using var client = new RestKeyClient(BackendSettings.Load(backend.Variable));
        Assert.Empty(await client.LevelNames());
    }
}
