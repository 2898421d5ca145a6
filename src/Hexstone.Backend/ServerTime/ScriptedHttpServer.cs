using Hexstone.Backend.Common;

namespace Hexstone.Backend.ServerTime;

/// <summary>
/// A loopback server for the time client's tests: every request gets the answer currently set — a body, an error
/// status, garbage, a reset connection, or silence — and is counted.
/// </summary>
public sealed class ScriptedHttpServer : IDisposable
{
    private readonly LoopbackHttpServer _server;
    private volatile HttpAnswer _answer = new HttpAnswer.Respond(200, "0");
    private int _requests;

    public ScriptedHttpServer() => _server = new LoopbackHttpServer(Answer, NullBackendLog.Instance);

    public HttpAnswer NextAnswer
    {
        get => _answer;
        set => _answer = value;
    }

    /// <summary>Requests received so far.</summary>
    public int Requests => Volatile.Read(ref _requests);

    public string Url(string path = TimeEndpoint.Path) => _server.Url(path);

    private HttpAnswer Answer(string method, string path)
    {
        Interlocked.Increment(ref _requests);
        return _answer;
    }

    public void Dispose() => _server.Dispose();
}
