/*
 * Listens on a loopback port and serves prepared answers, so the tests need no outside network.
 * The constructor starts listening before it hands AcceptLoopAsync to the thread pool, so Url
 * accepts connections as soon as it returns. The loop gives each client its own ServeAsync task,
 * which reads the request headers, waits out the delay and writes the answer. The accept, read,
 * delay and write calls share the _stop token, which Dispose or its timer cancels.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Snaglist.Engine.Tests.Net;

/// <summary>
/// A tiny HTTP server on 127.0.0.1 that answers every request with one fixed response, optionally after a
/// delay or pointing elsewhere (a Location header). It stops when disposed, and on its own after 20 seconds whatever happens.
/// </summary>
internal sealed class LoopbackServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, so several servers can run side by side.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new(TimeSpan.FromSeconds(20));
    private readonly int _status;
    private readonly string _reason;
    private readonly string _body;
    private readonly TimeSpan _delay;
    private readonly string _location;

    public LoopbackServer(int status, string reason, string body, TimeSpan delay = default, string? location = null)
    {
        // Carries its own line break, so it can be put straight into the header block; when empty
        // it adds no line.
        _location = location is null ? "" : $"Location: {location}\r\n";
        _status = status;
        _reason = reason;
        _body = body;
        _delay = delay;
        _listener.Start();
        // The real port is known only after Start; before that the endpoint still says 0.
        Url = $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/prices?street=1";
        _ = Task.Run(AcceptLoopAsync);
    }

    public string Url { get; }

    /// <summary>An address on 127.0.0.1 where nothing listens.</summary>
    public static string RefusingUrl()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        // Starting the probe finds a free port, and stopping it leaves that port with no listener,
        // so a connection is refused.
        probe.Stop();
        return $"http://127.0.0.1:{port}/";
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
    }

    private async Task AcceptLoopAsync()
    {
        try
        {
            while (!_stop.IsCancellationRequested)
            {
                var client = await _listener.AcceptTcpClientAsync(_stop.Token);
                // Not awaited, so a delayed answer does not hold up the next client.
                _ = Task.Run(() => ServeAsync(client));
            }
        }
        catch (Exception ex) when (ex is OperationCanceledException or SocketException or ObjectDisposedException)
        {
            // Stopped.
        }
        finally
        {
            // Closes the port also when the timer, not Dispose, ended the loop.
            _listener.Stop();
        }
    }

    private async Task ServeAsync(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var request = new StringBuilder();
                var buffer = new byte[1024];
                // The headers end at a blank line and may arrive in several reads, so the text is
                // gathered until that shows up or the size cap is reached.
                while (!request.ToString().Contains("\r\n\r\n", StringComparison.Ordinal) && request.Length < 65536)
                {
                    var read = await stream.ReadAsync(buffer, _stop.Token);
                    // Zero bytes means the client closed its side before completing the headers.
                    if (read == 0)
                    {
                        return;
                    }
                    request.Append(Encoding.ASCII.GetString(buffer, 0, read));
                }
                if (_delay > TimeSpan.Zero)
                {
                    await Task.Delay(_delay, _stop.Token);
                }
                // Encoded first because Content-Length counts bytes, not characters: "✓" is one
                // character but three bytes.
                var body = Encoding.UTF8.GetBytes(_body);
                var head = Encoding.ASCII.GetBytes(
                    $"HTTP/1.1 {_status} {_reason}\r\nContent-Type: text/plain; charset=utf-8\r\n" +
                    $"{_location}Content-Length: {body.Length}\r\nConnection: close\r\n\r\n");
                await stream.WriteAsync(head, _stop.Token);
                await stream.WriteAsync(body, _stop.Token);
            }
            catch (Exception ex) when (ex is OperationCanceledException or IOException or SocketException or ObjectDisposedException)
            {
                // The client went away or the server stopped.
            }
        }
    }
}
