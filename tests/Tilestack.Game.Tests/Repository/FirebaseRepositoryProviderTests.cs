using System.Net;
using Game.Tests;
using LevelSystem.Backend.Tests;
using Tilestack.Engine.Web;

namespace Repository.Tests;

[Collection(GameCollection.Name)]
public sealed class FirebaseRepositoryProviderTests : IDisposable
{
    private readonly GameTestWorld _world = new();

    public void Dispose()
    {
        WebRequests.UseHandler(null);
        _world.Dispose();
    }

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
        WebRequests.UseHandler(new RecordingHandler(status, body));

        var data = _world.Await(FirebaseRepositoryProvider.GetIpData(), TimeSpan.FromSeconds(10));

        Assert.Equal(expected, string.Join(" ", data.Select(pair => $"{pair.Key}={pair.Value}")));
    }
}
