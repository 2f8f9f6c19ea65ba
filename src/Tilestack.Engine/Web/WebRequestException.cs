namespace Tilestack.Engine.Web;

/// <summary>A web request that failed: it carries the status, the error text and the answer's text.</summary>
public sealed class WebRequestException(WebResponse response)
    : Exception(response.IsNetworkError
        ? $"The web request failed: {response.Error}"
        : $"The web request answered {response.StatusCode}: {response.Body}")
{
    public WebResponse Response { get; } = response;
}
