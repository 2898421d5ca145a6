/*
 * Runs a small HTTP server inside the test process, so that client code can be tested against
 * chosen answers. The constructor starts listening and hands Serve to a background task, which
 * takes one request at a time and asks the answer function what to send. Dispose closes the
 * listener, which ends that loop, and then waits up to five seconds for the task.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Hexstone.Tests.Framework;

/// <summary>
/// A time endpoint on 127.0.0.1 that answers each request as told: a status and a body, or nothing at all.
/// </summary>
internal sealed class LoopbackTimeServer : IDisposable
{
    private readonly HttpListener listener = new();
    private readonly Func<int, (HttpStatusCode Status, string Body)?> answer;
    private readonly Task serving;
    /// <summary>
    /// Serve increments this on its own task while a test reads Requests, hence the Interlocked and
    /// Volatile access.
    /// </summary>
    private int requests;

    public LoopbackTimeServer(Func<int, (HttpStatusCode Status, string Body)?> answer)
    {
        this.answer = answer;
        var port = FreePort();
        Url = $"http://127.0.0.1:{port}/time";
        listener.Prefixes.Add($"http://127.0.0.1:{port}/");
        listener.Start();
        serving = Task.Run(Serve);
    }

    public string Url { get; }

    public int Requests => Volatile.Read(ref requests);

    /// <summary>A port on 127.0.0.1 where nothing listens.</summary>
    public static int FreePort()
    {
        // Port 0 lets the system pick an unused port, which is released again when the probe is
        // disposed.
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    public void Dispose()
    {
        listener.Close();
        serving.Wait(TimeSpan.FromSeconds(5));
    }

    private async Task Serve()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync();
            }
            catch (Exception error) when (error is HttpListenerException or ObjectDisposedException)
            {
                return;
            }

            // The first request passes 1. A null answer leaves the response open, so the client
            // waits until it gives up.
            if (answer(Interlocked.Increment(ref requests)) is not { } reply)
            {
                continue;
            }

            var bytes = Encoding.UTF8.GetBytes(reply.Body);
            context.Response.StatusCode = (int)reply.Status;
            await context.Response.OutputStream.WriteAsync(bytes);
            context.Response.Close();
        }
    }
}
