/*
 * Answers HTTP requests over a bare TcpListener, so that tests can set the status, body and delay
 * exactly. The constructor starts listening and leaves Serve running in the background, handling
 * one connection at a time until Dispose cancels it. Tests read the request count and the last
 * head from outside that loop.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Location.Module.Tests;

/// <summary>An HTTP server on a free loopback port that answers every request with one recorded answer, after an optional delay.</summary>
internal sealed class RecordedAnswerServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private int _requests;

    public RecordedAnswerServer(int status, string body, TimeSpan delay = default)
    {
        _listener.Start();
        // Port 0 lets the system choose a free port, which is known only after Start.
        Address = new Uri($"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/lookup/");
        _ = Serve(status, body, delay);
    }

    public Uri Address { get; }

    public int Requests => Volatile.Read(ref _requests);

    /// <summary>The head of the last request (request line and headers).</summary>
    public string LastRequestHead { get; private set; } = "";

    private async Task Serve(int status, string body, TimeSpan delay)
    {
        try
        {
            while (!_stop.IsCancellationRequested)
            {
                using var client = await _listener.AcceptTcpClientAsync(_stop.Token);
                await using var stream = client.GetStream();
                LastRequestHead = await ReadHead(stream);
                // Counted once the head is stored and before the delay, so a client that gives up
                // early is still counted.
                Interlocked.Increment(ref _requests);
                if (delay > TimeSpan.Zero) await Task.Delay(delay, _stop.Token);
                var bytes = Encoding.UTF8.GetBytes(body);
                // The length is that of the UTF-8 bytes, not of the characters.
                var head = $"HTTP/1.1 {status} Recorded\r\nContent-Type: application/json\r\nContent-Length: {bytes.Length}\r\nConnection: close\r\n\r\n";
                await stream.WriteAsync(Encoding.ASCII.GetBytes(head), _stop.Token);
                await stream.WriteAsync(bytes, _stop.Token);
            }
        }
        catch (Exception e) when (e is OperationCanceledException or ObjectDisposedException or SocketException or IOException) { }
    }

    private static async Task<string> ReadHead(NetworkStream stream)
    {
        var head = new StringBuilder();
        var one = new byte[1];
        // Reading single bytes stops exactly at the blank line; a closed connection ends the loop
        // too.
        while (!head.ToString().EndsWith("\r\n\r\n", StringComparison.Ordinal) && await stream.ReadAsync(one) == 1)
            head.Append((char)one[0]);
        return head.ToString();
    }

    public void Dispose()
    {
        // Cancelling first ends a pending accept or delay with an exception that Serve swallows.
        _stop.Cancel();
        _listener.Stop();
        _stop.Dispose();
    }
}
