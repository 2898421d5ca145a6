using System.Net;
using System.Net.Sockets;
using System.Text;
using Hexstone.Backend.Common;

namespace Hexstone.Backend.ServerTime;

/// <summary>How the server answers one request.</summary>
public abstract record HttpAnswer
{
    /// <summary>A complete response with a status and a text body.</summary>
    public sealed record Respond(int Status, string Body) : HttpAnswer;

    /// <summary>The connection is reset without a response, as when the server cannot be reached.</summary>
    public sealed record Reset : HttpAnswer;

    /// <summary>The connection stays open and nothing is sent until the server stops.</summary>
    public sealed record Silence : HttpAnswer;
}

/// <summary>
/// A minimal HTTP/1.1 server on 127.0.0.1 and a free port: reads the request line and headers, and answers each
/// request as the responder says (method and path in). One connection per request.
/// </summary>
public sealed class LoopbackHttpServer : IDisposable
{
    private const int MaxHeaderBytes = 8192;

    private readonly TcpListener _listener;
    private readonly Func<string, string, HttpAnswer> _responder;
    private readonly IBackendLog _log;
    private readonly CancellationTokenSource _stop = new();
    private readonly Task _acceptLoop;

    public LoopbackHttpServer(Func<string, string, HttpAnswer> responder, IBackendLog log, int port = 0)
    {
        _responder = responder;
        _log = log;
        _listener = new TcpListener(IPAddress.Loopback, port);
        _listener.Start();
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        _acceptLoop = AcceptLoop();
    }

    public int Port { get; }

    /// <summary>The address of a path on this server, e.g. Url("/time").</summary>
    public string Url(string path) => $"http://127.0.0.1:{Port}{path}";

    private async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token).ConfigureAwait(false);
            }
            catch (Exception e) when (e is OperationCanceledException or ObjectDisposedException or SocketException)
            {
                return;
            }
            _ = Serve(client);
        }
    }

    private async Task Serve(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var (method, path) = await ReadRequestLine(stream).ConfigureAwait(false);
                switch (_responder(method, path))
                {
                    case HttpAnswer.Respond respond:
                        await stream.WriteAsync(Response(respond), _stop.Token).ConfigureAwait(false);
                        break;
                    case HttpAnswer.Reset:
                        client.LingerState = new LingerOption(true, 0);
                        break;
                    case HttpAnswer.Silence:
                        await Task.Delay(Timeout.Infinite, _stop.Token).ConfigureAwait(false);
                        break;
                }
            }
            catch (Exception e) when (e is IOException or SocketException or OperationCanceledException or ObjectDisposedException)
            {
                // The client went away, or the server is stopping: nothing to answer.
            }
            catch (Exception e)
            {
                _log.Error("The loopback HTTP server failed to answer", e);
            }
        }
    }

    private async Task<(string Method, string Path)> ReadRequestLine(NetworkStream stream)
    {
        var buffer = new byte[MaxHeaderBytes];
        var length = 0;
        while (true)
        {
            var read = await stream.ReadAsync(buffer.AsMemory(length), _stop.Token).ConfigureAwait(false);
            if (read == 0) throw new IOException("The request ended early.");
            length += read;
            var text = Encoding.ASCII.GetString(buffer, 0, length);
            var end = text.IndexOf("\r\n\r\n", StringComparison.Ordinal);
            if (end >= 0)
            {
                var parts = text[..text.IndexOf("\r\n", StringComparison.Ordinal)].Split(' ');
                return parts.Length == 3 ? (parts[0], parts[1]) : ("", "");
            }
            if (length == buffer.Length) throw new IOException("The request headers are too long.");
        }
    }

    private static byte[] Response(HttpAnswer.Respond respond)
    {
        var body = Encoding.UTF8.GetBytes(respond.Body);
        var reason = respond.Status switch { 200 => "OK", 404 => "Not Found", 405 => "Method Not Allowed", _ => "Status" };
        var head = $"HTTP/1.1 {respond.Status} {reason}\r\nContent-Type: text/plain; charset=utf-8\r\n" +
                   $"Content-Length: {body.Length}\r\nCache-Control: no-store\r\nConnection: close\r\n\r\n";
        return [.. Encoding.ASCII.GetBytes(head), .. body];
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        try { _acceptLoop.Wait(TimeSpan.FromSeconds(2)); }
        catch (AggregateException) { }
        _stop.Dispose();
    }
}
