namespace Tilestack.Engine.Web;

/// <summary>
/// The outcome of a web request: the status code and the answer's text, or, when no answer came (no
/// connection, time-out), status 0 and the <see cref="Error"/>.
/// </summary>
public sealed record WebResponse(int StatusCode, string Body, string? Error = null)
{
    public bool IsSuccess => Error is null && StatusCode is >= 200 and < 300;

    /// <summary>True when no answer arrived at all.</summary>
    public bool IsNetworkError => StatusCode == 0;

    /// <exception cref="WebRequestException">The request failed or answered with an error status.</exception>
    public WebResponse EnsureSuccess() => IsSuccess ? this : throw new WebRequestException(this);
}
