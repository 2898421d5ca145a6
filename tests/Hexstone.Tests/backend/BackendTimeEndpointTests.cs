/*
 * Sends the game's own time client to a live backend endpoint over HTTP, so both ends of the
 * exchange are checked together.
 */
using Hexstone.Backend.Common;
using Hexstone.Backend.ServerTime;
using Hexstone.Framework.Time;

namespace Hexstone.Tests.Backend;

public sealed class BackendTimeEndpointTests : IDisposable
{
    /// <summary>
    /// Shared with the endpoint, so a test can take the backend offline after the endpoint is
    /// built.
    /// </summary>
    private readonly Connectivity _connectivity = new();
    private readonly TimeEndpoint _endpoint;
    private readonly HttpClient _http = new() { Timeout = TimeSpan.FromSeconds(5) };

    public BackendTimeEndpointTests() => _endpoint = new TimeEndpoint(_connectivity, NullBackendLog.Instance);

    public void Dispose()
    {
        _http.Dispose();
        _endpoint.Dispose();
    }

    [Fact]
    public async Task The_game_clients_request_reads_the_backends_clock()
    {
        var before = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();

        var answer = await new ServerTimeClient(_http, _endpoint.Url).GetAsync(CancellationToken.None);

        Assert.True(answer.IsSuccess);
        // The upper bound is read after the answer arrives, so the backend's time must fall
        // between the two local readings.
        Assert.InRange(answer.EpochMilliseconds!.Value, before, DateTimeOffset.UtcNow.ToUnixTimeMilliseconds());
    }

    [Fact]
    public async Task While_the_backend_is_offline_the_game_client_sees_no_answer()
    {
        _connectivity.IsOffline = true;

        var answer = await new ServerTimeClient(_http, _endpoint.Url).GetAsync(CancellationToken.None);

        // Being offline must look like a failed connection to the client, not like an answer with
        // an error.
        Assert.True(answer.ConnectionFailed);
    }
}
