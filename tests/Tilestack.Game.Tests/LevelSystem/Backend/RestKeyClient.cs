using System.Net;
using System.Text;
using System.Text.Json;

namespace LevelSystem.Backend.Tests;

/// <summary>
/// Requests to the real backend with the builder's keys alone, for what the game's client never sends:
/// paths are under the backend's root (the address of its classes without "classes/").
/// </summary>
internal sealed class RestKeyClient(BackendSettings settings) : IDisposable
{
    private readonly HttpClient _http = new()
    {
        BaseAddress = new Uri(settings.BaseUrl[..^"classes/".Length]),
        Timeout = TimeSpan.FromSeconds(30),
    };

    /// <returns>The answer's status and its JSON.</returns>
    public async Task<(HttpStatusCode Status, JsonElement Answer)> Send(HttpMethod method, string path, string? json = null)
    {
        using var request = new HttpRequestMessage(method, path);
        request.Headers.Add("X-Parse-Application-Id", settings.ApplicationId);
        request.Headers.Add("X-Parse-REST-API-Key", settings.RestApiKey);
        if (json is not null) request.Content = new StringContent(json, Encoding.UTF8, "application/json");
        using var response = await _http.SendAsync(request);
        using var answer = JsonDocument.Parse(await response.Content.ReadAsStringAsync());
        return (response.StatusCode, answer.RootElement.Clone());
    }

    /// <summary>The names of the stored levels, as a find lists them.</summary>
    public async Task<List<string>> LevelNames()
    {
        var (status, answer) = await Send(HttpMethod.Get, "classes/Levels");
        Assert.Equal(HttpStatusCode.OK, status);
        return answer.GetProperty("results").EnumerateArray().Select(row => row.GetProperty("Name").GetString()!).Order().ToList();
    }

    public void Dispose() => _http.Dispose();
}
