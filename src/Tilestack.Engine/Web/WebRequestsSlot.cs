namespace Tilestack.Engine.Web;

/// <summary>The web client of one world, made on first use with the handler and time-out chosen by then.</summary>
internal sealed class WebRequestsSlot
{
    private HttpClient? _client;
    private HttpMessageHandler? _handler;

    public TimeSpan Timeout { get; set; } = TimeSpan.FromSeconds(30);

    public HttpClient Client => _client ??= _handler is null
        ? new HttpClient { Timeout = System.Threading.Timeout.InfiniteTimeSpan }
        : new HttpClient(_handler, disposeHandler: false) { Timeout = System.Threading.Timeout.InfiniteTimeSpan };

    public void UseHandler(HttpMessageHandler? handler)
    {
        _handler = handler;
        _client = null;
    }
}
