/*
 * Checks the scripted HTTP server that stands in for a time source: a function receives the
 * request number and returns an answer to send, a reset or silence. Each test starts its own
 * server and calls it with a real HttpClient, so failures appear as client code would meet them.
 * The shared client has a long timeout, and the timeout test brings its own short one.
 */
using System.Net;
using Hexstone.Backend.ServerTime;

namespace Hexstone.Backend.Tests.ServerTime;

public sealed class ScriptedHttpServerTests : IDisposable
{
    // Generous: a loaded machine can take long to answer, and only the silence tests wait on purpose.
    private readonly HttpClient _http = new() { Timeout = TimeSpan.FromSeconds(30) };

    public void Dispose() => _http.Dispose();

    [Theory]
    [InlineData(200, "86400000\n")]
    [InlineData(500, "server error")]
    [InlineData(200, "not a number")]
    public async Task It_answers_the_status_and_body_it_is_given(int status, string body)
    {
        using var server = new ScriptedHttpServer(_ => new HttpAnswer.Respond(status, body));

        var response = await _http.GetAsync(server.Url());

        Assert.Equal((HttpStatusCode)status, response.StatusCode);
        Assert.Equal(body, await response.Content.ReadAsStringAsync());
        Assert.Equal(1, server.Requests);
    }

    [Fact]
    public async Task Each_request_gets_the_answer_the_script_gives_for_its_number()
    {
        // Numbers start at 1 and grow with each request to the same server.
        using var server = new ScriptedHttpServer(request => new HttpAnswer.Respond(200, $"answer {request}"));

        Assert.Equal("answer 1", await _http.GetStringAsync(server.Url()));
        Assert.Equal("answer 2", await _http.GetStringAsync(server.Url()));
    }

    [Fact]
    public async Task A_reset_fails_the_request_as_a_connection_error()
    {
        using var server = new ScriptedHttpServer(_ => new HttpAnswer.Reset());
        await Assert.ThrowsAsync<HttpRequestException>(() => _http.GetAsync(server.Url()));
    }

    [Fact]
    public async Task Silence_leaves_the_client_waiting_until_its_timeout()
    {
        using var server = new ScriptedHttpServer(_ => new HttpAnswer.Silence());
        // The short limit belongs to this client alone; its timeout surfaces as a cancellation,
        // unlike the HttpRequestException of a reset.
        using var impatient = new HttpClient { Timeout = TimeSpan.FromMilliseconds(300) };
        await Assert.ThrowsAnyAsync<TaskCanceledException>(() => impatient.GetAsync(server.Url()));
    }

    [Fact]
    public async Task A_server_stopping_during_silence_drops_the_waiting_request_without_an_answer()
    {
        // Not in a using statement, because disposing the server is the step under test.
        var server = new ScriptedHttpServer(_ => new HttpAnswer.Silence());
        var waiting = _http.GetAsync(server.Url());
        while (server.Requests == 0 && !waiting.IsCompleted) await Task.Delay(10);

        // Stopped only after the request has been counted; a request that had not arrived yet
        // could fail for want of a listener, with the same exception type.
        server.Dispose();

        await Assert.ThrowsAsync<HttpRequestException>(() => waiting);
    }
}
