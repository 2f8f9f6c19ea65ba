using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Text;

namespace Tilestack.TestSupport;

/// <summary>
/// A web server on a free loopback port that answers every request with one recorded answer, after an optional
/// delay: plain HTTP, or HTTPS with the server certificate of a <see cref="TestCertificateAuthority"/>.
/// </summary>
public sealed class RecordedAnswerServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly TestCertificateAuthority? _tls;
    private int _requests;

    public RecordedAnswerServer(int status, string body, TimeSpan delay = default, TestCertificateAuthority? tls = null)
    {
        _tls = tls;
        _listener.Start();
        var scheme = tls is null ? "http" : "https";
        Address = new Uri($"{scheme}://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/lookup/");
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
                await using var stream = await Open(client);
                if (stream is null) continue;
                LastRequestHead = await ReadHead(stream);
                Interlocked.Increment(ref _requests);
                if (delay > TimeSpan.Zero) await Task.Delay(delay, _stop.Token);
                var bytes = Encoding.UTF8.GetBytes(body);
                var head = $"HTTP/1.1 {status} Recorded\r\nContent-Type: application/json\r\nContent-Length: {bytes.Length}\r\nConnection: close\r\n\r\n";
                await stream.WriteAsync(Encoding.ASCII.GetBytes(head), _stop.Token);
                await stream.WriteAsync(bytes, _stop.Token);
            }
        }
        catch (Exception e) when (e is OperationCanceledException or ObjectDisposedException or SocketException or IOException) { }
    }

    /// <summary>The connection's stream; null when a client gave up on the TLS handshake (one that does not trust the certificate).</summary>
    private async Task<Stream?> Open(TcpClient client)
    {
        if (_tls is null) return client.GetStream();
        var tls = new SslStream(client.GetStream());
        try
        {
            await tls.AuthenticateAsServerAsync(new SslServerAuthenticationOptions { ServerCertificate = _tls.ServerCertificate }, _stop.Token);
            return tls;
        }
        catch (Exception e) when (e is IOException or System.Security.Authentication.AuthenticationException)
        {
            await tls.DisposeAsync();
            return null;
        }
    }

    private static async Task<string> ReadHead(Stream stream)
    {
        var head = new StringBuilder();
        var one = new byte[1];
        while (!head.ToString().EndsWith("\r\n\r\n", StringComparison.Ordinal) && await stream.ReadAsync(one) == 1)
            head.Append((char)one[0]);
        return head.ToString();
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        _stop.Dispose();
    }
}
