/*
 * Checks what WebRequests sends, how it reports answers and failures, and what it writes to the
 * log. ScriptedHandler stands in for the network: a test installs it with UseHandler, starts a
 * request, and passes the task to Run, which steps the host until the answer is in. The
 * constructor points the log at a capturing sink, so that a test can search all messages for key
 * values.
 */
using System.Net;
using Tilestack.Engine.Hosting;
using Tilestack.Engine.Logging;
using Tilestack.Engine.Web;

namespace Tilestack.Engine.Tests.Web;

[Collection(EngineCollection.Name)]
public sealed class WebRequestsTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly CapturingLogSink _log = new();

    public WebRequestsTests() => Log.SetSinks(_log);

    public void Dispose() => _host.Dispose();

    /// <summary>Runs frames until <paramref name="task"/> is done: answers resume in the frame's main-thread step.</summary>
    private T Run<T>(Task<T> task)
    {
        // Stepping in a loop is needed because the answer resumes inside a frame; merely waiting
        // on the task would keep that frame from running. The deadline ends the stepping after ten
        // seconds.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!task.IsCompleted && DateTime.UtcNow < deadline)
        {
            _host.Step();
            Thread.Sleep(1);
        }
        // GetResult rethrows a failed task's own exception, without wrapping it in an
        // AggregateException.
        return task.GetAwaiter().GetResult();
    }

    /// <summary>Answers every request with <see cref="Answer"/> and keeps what was sent.</summary>
    private sealed class ScriptedHandler : HttpMessageHandler
    {
        /// <summary>
        /// A field and not a constructor argument, so a test can change the answer between two
        /// requests on the same handler.
        /// </summary>
        public Func<HttpRequestMessage, CancellationToken, Task<HttpResponseMessage>> Answer =
            (_, _) => Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent("{\"results\":[]}") });
        public readonly List<(HttpRequestMessage Request, string? Body)> Sent = new();

        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            // Recorded before answering, so requests whose answer throws or never comes are kept
            // too. The body is read to text here, and stays null for a request without content,
            // which tells that apart from an empty body.
            Sent.Add((request, request.Content is null ? null : await request.Content.ReadAsStringAsync(cancellationToken)));
            return await Answer(request, cancellationToken);
        }
    }

    /// <summary>
    /// Both key values contain the word the log test searches for, so a leak of either one is
    /// caught. Content-Type is listed with the others although .NET keeps it on the content and not
    /// on the request's own headers.
    /// </summary>
    private static readonly Dictionary<string, string> Keys = new()
    {
        ["X-Parse-Application-Id"] = "app-id-secret-1234",
        ["X-Parse-REST-API-Key"] = "rest-key-secret-5678",
        ["Content-Type"] = "application/json",
    };

    /// <summary>
    /// The non-ASCII letters in the body show that the text survives encoding, and the 201 answer
    /// shows that success is not limited to 200.
    /// </summary>
    [Fact]
    public void A_post_carries_its_headers_and_json_body_and_returns_status_and_text()
    {
        var handler = new ScriptedHandler { Answer = (_, _) => Task.FromResult(new HttpResponseMessage(HttpStatusCode.Created) { Content = new StringContent("{\"objectId\":\"x1\"}") }) };
        WebRequests.UseHandler(handler);

        var response = Run(WebRequests.PostAsync("https://backend.example/classes/Levels", "{\"Name\":\"Ünïcode\"}", Keys));

        Assert.Equal(201, response.StatusCode);
        Assert.Equal("{\"objectId\":\"x1\"}", response.Body);
        Assert.True(response.IsSuccess);
        var (request, body) = Assert.Single(handler.Sent);
        Assert.Equal(HttpMethod.Post, request.Method);
        Assert.Equal("{\"Name\":\"Ünïcode\"}", body);
        Assert.Equal("application/json", request.Content!.Headers.ContentType!.MediaType);
        Assert.Equal("rest-key-secret-5678", request.Headers.GetValues("X-Parse-REST-API-Key").Single());
    }

    [Fact]
    public void Get_and_delete_send_no_body_and_a_query_with_braces_arrives()
    {
        var handler = new ScriptedHandler();
        WebRequests.UseHandler(handler);

        Run(WebRequests.GetAsync("https://backend.example/classes/Levels/?where={\"Difficult\":\"Hard\"}", Keys));
        Run(WebRequests.DeleteAsync("https://backend.example/classes/Levels/x1", Keys));

        Assert.Equal([HttpMethod.Get, HttpMethod.Delete], handler.Sent.Select(s => s.Request.Method));
        Assert.All(handler.Sent, s => Assert.Null(s.Body));
        // Braces and quotes may travel percent-encoded, so the query is unescaped before it is
        // compared.
        Assert.Equal("where={\"Difficult\":\"Hard\"}", Uri.UnescapeDataString(handler.Sent[0].Request.RequestUri!.Query.TrimStart('?')));
    }

    /// <summary>
    /// Three kinds of failure in turn: an exception from the handler, an answer with status 401 and
    /// an address that is not a web address. None of them throws from the request; the exception
    /// comes only when EnsureSuccess is called.
    /// </summary>
    [Fact]
    public void Errors_come_back_as_responses_and_no_key_reaches_the_log()
    {
        var handler = new ScriptedHandler { Answer = (_, _) => throw new HttpRequestException("connection refused") };
        WebRequests.UseHandler(handler);

        var failed = Run(WebRequests.GetAsync("https://backend.example/classes/Levels?key=query-secret-99", Keys));

        Assert.True(failed.IsNetworkError);
        Assert.False(failed.IsSuccess);
        Assert.Contains("connection refused", failed.Error);
        // The exception carries the response itself, so a caller that catches it can still read
        // the status and error.
        Assert.Equal(failed, Assert.Throws<WebRequestException>(() => failed.EnsureSuccess()).Response);

        handler.Answer = (_, _) => Task.FromResult(new HttpResponseMessage(HttpStatusCode.Unauthorized) { Content = new StringContent("{\"error\":\"unauthorized\"}") });
        var refused = Run(WebRequests.GetAsync("https://backend.example/classes/Levels", Keys));
        Assert.Equal(401, refused.StatusCode);
        Assert.False(refused.IsSuccess);
        // The server's own error text ends up in the exception's message.
        Assert.Contains("unauthorized", Assert.Throws<WebRequestException>(() => refused.EnsureSuccess()).Message);

        Assert.True(Run(WebRequests.GetAsync("ftp://backend.example/x?key=query-secret-1", Keys)).IsNetworkError);

        var logged = string.Join("\n", _log.Entries.Select(e => e.Message));
        // Finding the host name proves that requests were logged at all; without it the next check
        // would also pass on an empty log.
        Assert.Contains("backend.example", logged);
        Assert.DoesNotContain("secret", logged);
    }

    [Fact]
    public void A_request_without_an_answer_in_time_fails_with_status_zero()
    {
        // The delay ends only through its token, so the request finishes when the timeout cancels
        // it and the return is not reached.
        WebRequests.UseHandler(new ScriptedHandler { Answer = async (_, token) => { await Task.Delay(Timeout.Infinite, token); return null!; } });
        WebRequests.Timeout = TimeSpan.FromMilliseconds(50);
        var mainThread = Environment.CurrentManagedThreadId;

        // Run steps frames on the test's thread, so code after the await must resume on that same
        // thread.
        var (response, resumedOn) = Run(AskSlowly());

        Assert.Equal(0, response.StatusCode);
        Assert.Contains("no answer", response.Error);
        Assert.Equal(mainThread, resumedOn);

        // Reads the thread right after the await, where a caller's own code would go on. The
        // return type is qualified because System.Net also has a WebResponse.
        static async Task<(Engine.Web.WebResponse, int)> AskSlowly()
        {
            var answer = await WebRequests.GetAsync("https://backend.example/slow");
            return (answer, Environment.CurrentManagedThreadId);
        }
    }

    /// <summary>
    /// No handler is installed here, so the first request meets the headless host's own behaviour.
    /// The second uses a file address, and both come back as network errors, not as exceptions.
    /// </summary>
    [Fact]
    public void Headless_runs_have_no_network_and_only_web_addresses_are_asked()
    {
        Assert.True(Run(WebRequests.GetAsync("https://example.org/")).IsNetworkError);
        Assert.True(Run(WebRequests.GetAsync("file:///etc/passwd")).IsNetworkError);
    }
}
