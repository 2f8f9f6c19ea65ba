/*
 * Sends raw requests with the builder's REST key and checks which ones the backend turns down.
 * RestKeyClient is used because the game's own client has no calls for them. The class shares one
 * backend through its fixture, started when backend.Settings is first read. A refusal is HTTP
 * status 400 with a code in the answer's JSON, so the tests compare both. The test that stores a
 * level also deletes it again.
 */
using System.Net;

namespace LevelSystem.Backend.Tests;

/// <summary>What the builder's REST key may do on the real backend: find, get, create and delete levels, nothing else.</summary>
public sealed class RestKeyRefusalTests(LevelBackendFixture backend) : IClassFixture<LevelBackendFixture>
{
    /// <summary>
    /// These are values of the "code" member in the answer's JSON, not HTTP statuses.
    /// </summary>
    private const int Forbidden = 119;
    private const int UploadDisabled = 130;
    private const string Level = """{"Name":"Kept","LevelData":"{}","Author":"Tester","Difficult":"Easy"}""";

    /// <summary>
    /// Users and roles are tried by their short path and by their class path, because closing one
    /// would not close the other. The batch row hides a request for users inside an allowed-looking
    /// one. The last two rows concern Levels itself: counting is refused although listing works,
    /// and so is a create with a field beyond the four known ones.
    /// </summary>
    [BackendTheory]
    [InlineData("POST", "users", """{"username":"mallory","password":"secret1"}""", Forbidden)]
    [InlineData("POST", "classes/_User", """{"username":"mallory","password":"secret1"}""", Forbidden)]
    [InlineData("GET", "users", null, Forbidden)]
    [InlineData("POST", "login", """{"username":"mallory","password":"secret1"}""", Forbidden)]
    [InlineData("POST", "roles", """{"name":"admins","ACL":{"*":{"read":true}}}""", Forbidden)]
    [InlineData("POST", "classes/_Role", """{"name":"admins","ACL":{"*":{"read":true}}}""", Forbidden)]
    [InlineData("POST", "installations", """{"deviceType":"android","installationId":"4e1f3c2a-1b7d-4c55-9a0e-2f6b8d9c1a33"}""", Forbidden)]
    [InlineData("POST", "sessions", "{}", Forbidden)]
    [InlineData("POST", "classes/Scores", """{"points":1}""", Forbidden)]
    [InlineData("GET", "config", null, Forbidden)]
    [InlineData("GET", "schemas", null, Forbidden)]
    [InlineData("POST", "functions/anything", "{}", Forbidden)]
    [InlineData("POST", "batch", """{"requests":[{"method":"POST","path":"/parse/users","body":{"username":"mallory","password":"secret1"}}]}""", Forbidden)]
    [InlineData("POST", "files/note.txt", "\"hello\"", UploadDisabled)]
    [InlineData("GET", "classes/Levels?count=1&limit=0", null, Forbidden)]
    [InlineData("POST", "classes/Levels", """{"Name":"Extra","LevelData":"{}","Author":"Tester","Difficult":"Easy","Rating":5}""", Forbidden)]
    public async Task Everything_but_the_four_operations_on_levels_is_refused(string method, string path, string? body, int code)
    {
        using var client = new RestKeyClient(backend.Settings);

        var (status, answer) = await client.Send(new HttpMethod(method), path, body);

        // An answer without a code, such as that of a request that succeeded, makes GetProperty
        // throw, so it fails the test as well.
        Assert.Equal((HttpStatusCode.BadRequest, code), (status, answer.GetProperty("code").GetInt32()));
    }

    [BackendFact]
    public async Task A_stored_level_cannot_be_changed_in_place()
    {
        using var client = new RestKeyClient(backend.Settings);
        // The id in the answer to the create is what the later calls use to address this row.
        var (created, row) = await client.Send(HttpMethod.Post, "classes/Levels", Level.Replace("Kept", "Fixed"));
        Assert.Equal(HttpStatusCode.Created, created);
        var id = row.GetProperty("objectId").GetString();

        var (status, answer) = await client.Send(HttpMethod.Put, $"classes/Levels/{id}", """{"Name":"Changed"}""");

        Assert.Equal((HttpStatusCode.BadRequest, Forbidden), (status, answer.GetProperty("code").GetInt32()));
        // Reads the row again, because an error answer alone would not prove that the name stayed
        // as it was.
        var (_, stored) = await client.Send(HttpMethod.Get, $"classes/Levels/{id}");
        Assert.Equal("Fixed", stored.GetProperty("Name").GetString());
        // Removes the row from the shared backend and shows that the same key may delete what it
        // may not change.
        Assert.Equal(HttpStatusCode.OK, (await client.Send(HttpMethod.Delete, $"classes/Levels/{id}")).Status);
    }
}
