using System.Globalization;
using Hexstone.Backend.Common;

namespace Hexstone.Backend.ServerTime;

/// <summary>
/// The server-time endpoint: "GET /time" answers the current time in milliseconds since 1970-01-01 UTC as the body.
/// While offline it resets every connection, as an unreachable server would.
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
        _server = new LoopbackHttpServer(Answer, log, port);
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
