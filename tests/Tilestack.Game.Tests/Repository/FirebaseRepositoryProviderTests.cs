/*
 * Tests how FirebaseRepositoryProvider.GetIpData turns an HTTP answer into a map of texts.
 * UseService sets the service address, a RecordingHandler takes the place of the network and keeps
 * what was sent, and the test compares the map and the requests. Handler and keys are static, so
 * Dispose resets both for the tests that follow.
 */
using System.Net;
using Game.Tests;
using LevelSystem.Backend.Tests;
using Tilestack.Engine.Services;
using Tilestack.Engine.Web;

namespace Repository.Tests;

[Collection(GameCollection.Name)]
public sealed class FirebaseRepositoryProviderTests : IDisposable
{
    private readonly GameTestWorld _world = new();

    private const string Service = "https://ip-information.example/json";

    public void Dispose()
    {
        WebRequests.UseHandler(null);
        ServiceKeys.Use(ServiceKeys.None);
        _world.Dispose();
    }

    /// <summary>
    /// Text values lose their quotes, while other values keep their JSON form, as in [50.7,7.1]. In
    /// the last row the repeated ip keeps its first place but takes the later value, the city with
    /// half a surrogate pair stays as raw quoted JSON, and the name made of such a half is dropped.
    /// </summary>
    public static TheoryData<HttpStatusCode, string, string> Answers => new()
    {
        { HttpStatusCode.OK, """{"ip":"192.0.2.7","country":"DE","bogon":false,"loc":[50.7,7.1]}""", "ip=192.0.2.7 country=DE bogon=false loc=[50.7,7.1]" },
        { HttpStatusCode.InternalServerError, """{"ip":"192.0.2.7"}""", "" },
        { HttpStatusCode.OK, "not json", "" },
        { HttpStatusCode.OK, "[1,2]", "" },
        { HttpStatusCode.OK, """{"ip":"192.0.2.7","city":"Bo\ud800nn","ip":"192.0.2.8","\udc00":1}""", "ip=192.0.2.8 city=\"Bo\\ud800nn\"" },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void The_ip_information_is_a_flat_map_of_texts_and_empty_for_a_failed_or_odd_answer(HttpStatusCode status, string body, string expected)
    {
        UseService(Service);
        var handler = new RecordingHandler(status, body);
        WebRequests.UseHandler(handler);

        var data = _world.Await(FirebaseRepositoryProvider.GetIpData(), TimeSpan.FromSeconds(10));

        Assert.Equal(expected, string.Join(" ", data.Select(pair => $"{pair.Key}={pair.Value}")));
        Assert.Equal(Service, Assert.Single(handler.Sent).Request.RequestUri?.AbsoluteUri);
    }

    /// <summary>
    /// A missing address and a plain http one both give an empty map, and the handler must have
    /// seen no request.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("http://ip-information.example/json")]
    public void Without_a_secure_service_address_nothing_is_asked(string? address)
    {
        UseService(address);
        var handler = new RecordingHandler(HttpStatusCode.OK, """{"ip":"192.0.2.7"}""");
        WebRequests.UseHandler(handler);

        var data = _world.Await(FirebaseRepositoryProvider.GetIpData(), TimeSpan.FromSeconds(10));

        Assert.Empty(data);
        Assert.Empty(handler.Sent);
    }

    /// <summary>
    /// Only the one variable gets a value and the file path does not exist, so keys from the
    /// machine running the tests cannot slip in.
    /// </summary>
    private static void UseService(string? address) => ServiceKeys.Use(ServiceKeys.Read(
        name => name == ServiceKey.IpInformationUrl.EnvironmentVariable ? address : null, "/nonexistent/keys.json"));
}
