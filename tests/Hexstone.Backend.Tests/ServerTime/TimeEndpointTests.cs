/*
 * Checks the local HTTP endpoint that reports the current time as epoch milliseconds. Every test
 * gets an endpoint with a clock fixed at Instant, so the body can be compared exactly, and a
 * Connectivity object through which it can be taken offline. Requests go over real loopback
 * sockets, and both client and endpoint are disposed after each test.
 */
using System.Net;
using Hexstone.Backend.Common;
using Hexstone.Backend.ServerTime;

namespace Hexstone.Backend.Tests.ServerTime;

public sealed class TimeEndpointTests : IDisposable
{
    /// <summary>
    /// In epoch milliseconds this is 1767225600000, the exact body expected.
    /// </summary>
    private static readonly DateTimeOffset Instant = new(2026, 1, 1, 0, 0, 0, TimeSpan.Zero);
    private readonly Connectivity _connectivity = new();
    private readonly TimeEndpoint _endpoint;
    private readonly HttpClient _http = new() { Timeout = TimeSpan.FromSeconds(5) };

    public TimeEndpointTests() => _endpoint = new TimeEndpoint(_connectivity, NullBackendLog.Instance, clock: new ManualClock(Instant));

    public void Dispose()
    {
        _http.Dispose();
        _endpoint.Dispose();
    }

    [Fact]
    public async Task Get_time_answers_the_epoch_milliseconds_on_loopback()
    {
        Assert.StartsWith("http://127.0.0.1:", _endpoint.Url);
        Assert.EndsWith("/time", _endpoint.Url);

        var body = await _http.GetStringAsync(_endpoint.Url);

        Assert.Equal(Instant.ToUnixTimeMilliseconds().ToString(), body);
    }

    [Theory]
    [InlineData("/other", HttpStatusCode.NotFound)]
    [InlineData("/time/more", HttpStatusCode.NotFound)]
    public async Task Other_paths_are_not_found(string path, HttpStatusCode expected)
    {
        // Swaps only the path and keeps the port; "/time/more" shows that the path must match
        // whole, not just by its beginning.
        var response = await _http.GetAsync(_endpoint.Url.Replace("/time", path));
        Assert.Equal(expected, response.StatusCode);
    }

    [Fact]
    public async Task Other_methods_are_refused()
    {
        var response = await _http.PostAsync(_endpoint.Url, new StringContent(""));
        Assert.Equal(HttpStatusCode.MethodNotAllowed, response.StatusCode);
    }

    [Fact]
    public async Task A_configured_port_that_is_taken_gives_way_to_a_free_one()
    {
        // Port 0 lets the system pick a free port, and the running listener keeps it occupied
        // while the second endpoint starts.
        var taken = new System.Net.Sockets.TcpListener(IPAddress.Loopback, 0);
        taken.Start();
        try
        {
            var port = ((IPEndPoint)taken.LocalEndpoint).Port;
            using var second = new TimeEndpoint(_connectivity, NullBackendLog.Instance, port, new ManualClock(Instant));

            Assert.DoesNotContain($":{port}/", second.Url);
            Assert.Equal(Instant.ToUnixTimeMilliseconds().ToString(), await _http.GetStringAsync(second.Url));
        }
        finally
        {
            taken.Stop();
        }
    }

    [Fact]
    public async Task While_offline_the_endpoint_cannot_be_reached()
    {
        // Switches a running endpoint off and on again; the same URL must answer afterwards, so
        // the port has to stay the same.
        _connectivity.IsOffline = true;
        await Assert.ThrowsAsync<HttpRequestException>(() => _http.GetStringAsync(_endpoint.Url));

        _connectivity.IsOffline = false;
        Assert.NotEmpty(await _http.GetStringAsync(_endpoint.Url));
    }
}
