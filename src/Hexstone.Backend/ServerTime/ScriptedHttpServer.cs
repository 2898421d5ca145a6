using Hexstone.Backend.Common;

namespace Hexstone.Backend.ServerTime;

/// <summary>
/// A loopback server for the time client's tests: request n (counted from 1) gets the answer the script gives for n —
/// a body, an error status, garbage, a dropped connection, or silence.
/// </summary>
public sealed class ScriptedHttpServer : IDisposable
{
    private readonly LoopbackHttpServer _server;
    private readonly Func<int, HttpAnswer> _script;
    private int _requests;

    public ScriptedHttpServer(Func<int, HttpAnswer> script)
    {
        _script = script;
        _server = new LoopbackHttpServer(Answer, NullBackendLog.Instance);
    }

    /// <summary>Requests received so far.</summary>
    public int Requests => Volatile.Read(ref _requests);

    public string Url(string path = TimeEndpoint.Path) => _server.Url(path);

    private HttpAnswer Answer(string method, string path) => _script(Interlocked.Increment(ref _requests));

    public void Dispose() => _server.Dispose();
}
