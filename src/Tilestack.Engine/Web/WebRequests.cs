using System.Text;
using Tilestack.Engine.Logging;

namespace Tilestack.Engine.Web;

/// <summary>
/// Small web requests: a verb, an address, headers and an optional JSON body; the answer is its status
/// code and text. No answer (no connection, time-out) is a <see cref="WebResponse"/> with status 0,
/// never an exception; cancelling through the token does throw. Awaited on the main thread, the result
/// comes back there. Header values are never logged: they carry keys.
/// </summary>
public static class WebRequests
{
    private static WebRequestsSlot Slot => World.Current.Service<WebRequestsSlot>();

    /// <summary>How long a request may take before it counts as failed.</summary>
    public static TimeSpan Timeout
    {
        get => Slot.Timeout;
        set => Slot.Timeout = value > TimeSpan.Zero ? value : throw new ArgumentOutOfRangeException(nameof(value));
    }

    /// <summary>Sends every later request through <paramref name="handler"/> (tests); null goes back to the network.</summary>
    public static void UseHandler(HttpMessageHandler? handler) => Slot.UseHandler(handler);

    /// <param name="maxBodyBytes">A longer answer counts as failed, and no more of it than this is read.</param>
    public static Task<WebResponse> GetAsync(string url, IEnumerable<KeyValuePair<string, string>>? headers = null,
        CancellationToken cancellation = default, long maxBodyBytes = long.MaxValue) =>
        SendAsync(HttpMethod.Get, url, null, headers, cancellation, maxBodyBytes);

    public static Task<WebResponse> PostAsync(string url, string? jsonBody, IEnumerable<KeyValuePair<string, string>>? headers = null, CancellationToken cancellation = default) =>
        SendAsync(HttpMethod.Post, url, jsonBody, headers, cancellation);

    public static Task<WebResponse> DeleteAsync(string url, IEnumerable<KeyValuePair<string, string>>? headers = null, CancellationToken cancellation = default) =>
        SendAsync(HttpMethod.Delete, url, null, headers, cancellation);

    public static async Task<WebResponse> SendAsync(HttpMethod method, string url, string? jsonBody,
        IEnumerable<KeyValuePair<string, string>>? headers, CancellationToken cancellation = default, long maxBodyBytes = long.MaxValue)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
            return Failed(method, url.Split('?')[0], "the address is not an http or https address");

        var slot = Slot;
        using var request = new HttpRequestMessage(method, uri);
        if (jsonBody is not null) request.Content = new StringContent(jsonBody, Encoding.UTF8, "application/json");
        foreach (var (name, value) in headers ?? [])
        {
            if (request.Headers.TryAddWithoutValidation(name, value)) continue;
            if (request.Content is { } content)
            {
                content.Headers.Remove(name);
                if (content.Headers.TryAddWithoutValidation(name, value)) continue;
            }
            else if (name.Equals("Content-Type", StringComparison.OrdinalIgnoreCase)) continue; // no body, no type
            Log.Warning($"The header '{name}' of {method} {Describe(uri)} cannot be sent and was left out.");
        }

        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
        timeout.CancelAfter(slot.Timeout);
        try
        {
            using var answer = await slot.Client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, timeout.Token);
            var body = maxBodyBytes == long.MaxValue
                ? await answer.Content.ReadAsStringAsync(timeout.Token)
                : await ReadAtMost(answer.Content, maxBodyBytes, timeout.Token);
            return body is null
                ? Failed(method, Describe(uri), $"the answer is longer than {maxBodyBytes} bytes")
                : new WebResponse((int)answer.StatusCode, body);
        }
        catch (OperationCanceledException) when (!cancellation.IsCancellationRequested)
        {
            return Failed(method, Describe(uri), $"no answer within {slot.Timeout.TotalSeconds:0.#} s");
        }
        catch (HttpRequestException e)
        {
            return Failed(method, Describe(uri), e.Message);
        }
    }

    /// <summary>The answer's text as UTF-8, or null when it is longer than <paramref name="limit"/> bytes.</summary>
    private static async Task<string?> ReadAtMost(HttpContent content, long limit, CancellationToken cancellation)
    {
        if (content.Headers.ContentLength > limit) return null;
        await using var stream = await content.ReadAsStreamAsync(cancellation);
        using var kept = new MemoryStream();
        var buffer = new byte[8192];
        int read;
        while ((read = await stream.ReadAsync(buffer, cancellation)) > 0)
        {
            if (kept.Length + read > limit) return null;
            kept.Write(buffer, 0, read);
        }
        return Encoding.UTF8.GetString(kept.GetBuffer(), 0, (int)kept.Length);
    }

    private static WebResponse Failed(HttpMethod method, string where, string error)
    {
        Log.Warning($"{method} {where} failed: {error}.");
        return new WebResponse(0, "", error);
    }

    /// <summary>The address without its query, which may carry keys.</summary>
    private static string Describe(Uri uri) => uri.GetLeftPart(UriPartial.Path);
}
