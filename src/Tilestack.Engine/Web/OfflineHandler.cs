namespace Tilestack.Engine.Web;

/// <summary>Answers no request: the network of headless runs, so no test reaches the outside by accident.</summary>
public sealed class OfflineHandler : HttpMessageHandler
{
    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
        Task.FromException<HttpResponseMessage>(new HttpRequestException("this run has no network"));
}
