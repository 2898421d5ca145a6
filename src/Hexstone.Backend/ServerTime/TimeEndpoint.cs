using System.Globalization;
using System.Net;
using Hexstone.Backend.Common;

namespace Hexstone.Backend.ServerTime;

/// <summary>
/// The server-time endpoint: "GET /time" answers the current time in milliseconds since 1970-01-01 UTC as the body.
/// While offline it resets every connection, as an unreachable server would. Served on the configured port when it is
/// free, else on any free one (<see cref="Url"/> tells which).
/// </summary>
public sealed class TimeEndpoint : IDisposable
{
    public const string Path = "/time";

    private readonly LoopbackHttpServer _server;
    private readonly TimeProvider _clock;
    private readonly Connectivity _connectivity;

    public TimeEndpoint(Connectivity connectivity, IBackendLog log, int port = 0, TimeProvider? clock = null)
    {
        _connectivity = connectivity;
        _clock = clock ?? TimeProvider.System;
        _server = Listen(port, log);
    }

    // A second game window on the machine finds the port taken; it serves on a free one and reports where.
    private LoopbackHttpServer Listen(int port, IBackendLog log)
    {
        try
        {
            return new LoopbackHttpServer(Answer, log, port);
        }
        catch (HttpListenerException) when (port != 0)
        {
            var server = new LoopbackHttpServer(Answer, log);
            log.Warning($"Time endpoint port {port} is in use; serving on {server.Port}");
            return server;
        }
    }

    public string Url => _server.Url(Path);

    private HttpAnswer Answer(string method, string path)
    {
        if (_connectivity.IsOffline) return new HttpAnswer.Reset();
        if (path != Path) return new HttpAnswer.Respond(404, "not found");
        if (method != "GET") return new HttpAnswer.Respond(405, "GET only");
        return new HttpAnswer.Respond(200, _clock.GetUtcNow().ToUnixTimeMilliseconds().ToString(CultureInfo.InvariantCulture));
    }

    public void Dispose() => _server.Dispose();
}
