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

    /// <summary>The connection is dropped before a whole response is sent, as when the server cannot be reached.</summary>
    public sealed record Reset : HttpAnswer;

    /// <summary>The connection stays open and nothing is sent until the server stops; then it is dropped.</summary>
    public sealed record Silence : HttpAnswer;
}

/// <summary>
/// An HTTP server on 127.0.0.1 and the given port, or a free one: answers each request as the responder says
/// (method and path in). Each answer closes its connection.
/// </summary>
public sealed class LoopbackHttpServer : IDisposable
{
    // A free port can be taken by another program between the probe and the start.
    private const int FreePortAttempts = 5;

    private readonly HttpListener _listener;
    private readonly Func<string, string, HttpAnswer> _responder;
    private readonly IBackendLog _log;
    private readonly HashSet<HttpListenerContext> _silenced = [];
    private readonly Task _serving;
    private bool _stopped;

    /// <exception cref="HttpListenerException">The port is taken.</exception>
    public LoopbackHttpServer(Func<string, string, HttpAnswer> responder, IBackendLog log, int port = 0)
    {
        _responder = responder;
        _log = log;
        (_listener, Port) = port != 0 ? (Start(port), port) : StartOnFreePort();
        _serving = Serve();
    }

    public int Port { get; }

    /// <summary>The address of a path on this server, e.g. Url("/time").</summary>
    public string Url(string path) => $"http://127.0.0.1:{Port}{path}";

    /// <summary>A port on 127.0.0.1 where nothing listens at the moment of asking.</summary>
    public static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        try
        {
            return ((IPEndPoint)probe.LocalEndpoint).Port;
        }
        finally
        {
            probe.Stop();
        }
    }

    private static (HttpListener, int) StartOnFreePort()
    {
        for (var attempt = 1; ; attempt++)
        {
            var port = FreePort();
            try
            {
                return (Start(port), port);
            }
            catch (HttpListenerException) when (attempt < FreePortAttempts)
            {
            }
        }
    }

    private static HttpListener Start(int port)
    {
        var listener = new HttpListener();
        // The listener binds the address its prefix names: the loopback address keeps other machines out.
        listener.Prefixes.Add($"http://127.0.0.1:{port}/");
        try
        {
            listener.Start();
            return listener;
        }
        catch
        {
            listener.Close();
            throw;
        }
    }

    private async Task Serve()
    {
        while (true)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync().ConfigureAwait(false);
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }
            _ = Answer(context);
        }
    }

    private async Task Answer(HttpListenerContext context)
    {
        try
        {
            switch (_responder(context.Request.HttpMethod, context.Request.RawUrl ?? ""))
            {
                case HttpAnswer.Respond respond:
                    await Send(context.Response, respond).ConfigureAwait(false);
                    break;
                case HttpAnswer.Reset:
                    Drop(context);
                    break;
                case HttpAnswer.Silence:
                    Hold(context);
                    break;
            }
        }
        catch (Exception e) when (e is HttpListenerException or IOException or ObjectDisposedException)
        {
            // The client went away, or the server is stopping: nothing to answer.
        }
        catch (Exception e)
        {
            _log.Error("The loopback HTTP server failed to answer", e);
        }
    }

    private static async Task Send(HttpListenerResponse response, HttpAnswer.Respond respond)
    {
        var body = Encoding.UTF8.GetBytes(respond.Body);
        response.StatusCode = respond.Status;
        response.ContentType = "text/plain; charset=utf-8";
        response.Headers[HttpResponseHeader.CacheControl] = "no-store";
        response.KeepAlive = false;
        response.ContentLength64 = body.Length;
        await response.OutputStream.WriteAsync(body).ConfigureAwait(false);
        response.Close();
    }

    /// <summary>
    /// Closes the connection without a whole response. The listener writes a response head on any close, so the head
    /// promises a body that never comes: a client reading the answer sees the connection fail.
    /// </summary>
    private static void Drop(HttpListenerContext context)
    {
        context.Response.ContentLength64 = 1;
        context.Response.Abort();
    }

    private void Hold(HttpListenerContext context)
    {
        lock (_silenced)
        {
            if (_stopped) Drop(context);
            else _silenced.Add(context);
        }
    }

    public void Dispose()
    {
        lock (_silenced)
        {
            _stopped = true;
            foreach (var context in _silenced)
            {
                try { Drop(context); }
                catch (Exception e) when (e is HttpListenerException or IOException or ObjectDisposedException) { }
            }
            _silenced.Clear();
        }
        _listener.Close();
        try { _serving.Wait(TimeSpan.FromSeconds(2)); }
        catch (AggregateException) { }
    }
}
