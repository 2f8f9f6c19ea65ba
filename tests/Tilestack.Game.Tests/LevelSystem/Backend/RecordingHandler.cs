using System.Net;

namespace LevelSystem.Backend.Tests;

/// <summary>Answers every request with one status and text, and keeps each request with its body.</summary>
internal sealed class RecordingHandler(HttpStatusCode status = HttpStatusCode.OK, string answer = """{"results":[]}""") : HttpMessageHandler
{
    public List<(HttpRequestMessage Request, string? Body)> Sent { get; } = new();

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        Sent.Add((request, request.Content is null ? null : await request.Content.ReadAsStringAsync(cancellationToken)));
        return new HttpResponseMessage(status) { Content = new StringContent(answer) };
    }
}
