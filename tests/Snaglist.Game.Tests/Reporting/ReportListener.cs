using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Snaglist.Game.Tests.Reporting;

/// <summary>
/// A reporting server on 127.0.0.1 that records the request target of every GET it receives, exactly as sent,
/// and answers 200, or a redirect to another address, or, when silent, holds the connection open without ever
/// answering. It stops when
/// disposed, and on its own after 60 seconds whatever happens.
/// </summary>
internal sealed class ReportListener : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new(TimeSpan.FromSeconds(60));
    private readonly ConcurrentQueue<string> _targets = new();
    private readonly bool _silent;
    private readonly string? _redirectTo;

    public ReportListener(bool silent = false, string? redirectTo = null)
    {
        _silent = silent;
        _redirectTo = redirectTo;
        _listener.Start();
        Root = $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/";
        _ = Task.Run(AcceptLoopAsync);
    }

    /// <summary>The server's root address, ending with "/".</summary>
    public string Root { get; }

    /// <summary>The request targets received so far, oldest first, such as "/event/app/device/1700000000/0/0".</summary>
    public string[] Targets => [.. _targets];

    public int Count => _targets.Count;

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
    }

    private async Task AcceptLoopAsync()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token);
            }
            catch (Exception ex) when (ex is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }
            _ = Task.Run(() => ServeAsync(client));
        }
    }

    private async Task ServeAsync(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var head = await ReadHeadAsync(stream);
                var requestLine = head[..head.IndexOf('\r', StringComparison.Ordinal)];
                _targets.Enqueue(requestLine.Split(' ')[1]);
                if (_silent)
                {
                    await Task.Delay(Timeout.Infinite, _stop.Token);
                }
                var answer = Encoding.ASCII.GetBytes(_redirectTo is null
                    ? "HTTP/1.1 200 OK\r\nContent-Length: 0\r\nConnection: close\r\n\r\n"
                    : $"HTTP/1.1 302 Found\r\nLocation: {_redirectTo}{requestLine.Split(' ')[1].TrimStart('/')}\r\nContent-Length: 0\r\nConnection: close\r\n\r\n");
                await stream.WriteAsync(answer, _stop.Token);
            }
            catch (Exception ex) when (ex is OperationCanceledException or IOException or SocketException or ObjectDisposedException or ArgumentOutOfRangeException)
            {
                // The client went away or the listener stops: nothing to answer.
            }
        }
    }

    private async Task<string> ReadHeadAsync(NetworkStream stream)
    {
        var buffer = new byte[8192];
        var length = 0;
        while (length < buffer.Length)
        {
            var read = await stream.ReadAsync(buffer.AsMemory(length), _stop.Token);
            if (read == 0)
            {
                break;
            }
            length += read;
            var text = Encoding.ASCII.GetString(buffer, 0, length);
            if (text.Contains("\r\n\r\n", StringComparison.Ordinal))
            {
                return text;
            }
        }
        return Encoding.ASCII.GetString(buffer, 0, length);
    }
}
