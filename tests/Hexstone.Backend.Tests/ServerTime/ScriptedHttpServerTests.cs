using System.Net;
using Hexstone.Backend.ServerTime;

namespace Hexstone.Backend.Tests.ServerTime;

public sealed class ScriptedHttpServerTests : IDisposable
{
    private readonly ScriptedHttpServer _server = new();
    // Generous: a loaded machine can take long to answer, and only the silence test waits for a timeout.
    private readonly HttpClient _http = new() { Timeout = TimeSpan.FromSeconds(30) };

    public void Dispose()
    {
        _http.Dispose();
        _server.Dispose();
    }

    [Theory]
    [InlineData(200, "86400000\n")]
    [InlineData(500, "server error")]
    [InlineData(200, "not a number")]
    public async Task It_answers_the_status_and_body_it_is_given(int status, string body)
    {
        _server.NextAnswer = new HttpAnswer.Respond(status, body);

        var response = await _http.GetAsync(_server.Url());

        Assert.Equal((HttpStatusCode)status, response.StatusCode);
        Assert.Equal(body, await response.Content.ReadAsStringAsync());
        Assert.Equal(1, _server.Requests);
    }

    [Fact]
    public async Task A_reset_fails_the_request_as_a_connection_error()
    {
        _server.NextAnswer = new HttpAnswer.Reset();
        await Assert.ThrowsAsync<HttpRequestException>(() => _http.GetAsync(_server.Url()));
    }

    [Fact]
    public async Task Silence_leaves_the_client_waiting_until_its_timeout()
    {
        using var impatient = new HttpClient { Timeout = TimeSpan.FromMilliseconds(300) };
        _server.NextAnswer = new HttpAnswer.Silence();
        await Assert.ThrowsAnyAsync<TaskCanceledException>(() => impatient.GetAsync(_server.Url()));
    }
}
