/*
 * Checks how ServerTimeClient turns an HTTP exchange into a ServerTimeAnswer. Three outcomes are
 * kept apart: a time, a wrong answer from a server that was reached, and no answer at all, which
 * sets ConnectionFailed. The tests use a scripted local server or a closed port and send the
 * request through Ask, except where the caller's own cancellation token is needed.
 */
using System.Net;
using Hexstone.Backend.ServerTime;
using Hexstone.Framework.Time;

namespace Hexstone.Tests.Framework;

public class ServerTimeClientTests
{
    /// <summary>
    /// The time limit belongs to the HttpClient, and CancellationToken.None means that the caller
    /// never cancels here.
    /// </summary>
    private static async Task<ServerTimeAnswer> Ask(string url, double timeoutSeconds = 5)
    {
        using var http = new HttpClient { Timeout = TimeSpan.FromSeconds(timeoutSeconds) };
        return await new ServerTimeClient(http, url).GetAsync(CancellationToken.None);
    }

    [Fact]
    public async Task A_numeric_body_with_a_success_status_is_the_time()
    {
        using var server = new ScriptedHttpServer(_ => new HttpAnswer.Respond(200, "86400000\n"));

        var answer = await Ask(server.Url());

        Assert.Equal(86_400_000L, answer.EpochMilliseconds);
    }

    /// <summary>
    /// The 503 case carries a body that would parse as a time, so the client has to check the
    /// status as well.
    /// </summary>
    [Theory]
    [InlineData(HttpStatusCode.OK, "garbage")]
    [InlineData(HttpStatusCode.OK, "")]
    [InlineData(HttpStatusCode.ServiceUnavailable, "86400000")]
    [InlineData(HttpStatusCode.NotFound, "not found")]
    [InlineData(HttpStatusCode.InternalServerError, "")]
    public async Task An_error_status_or_a_body_that_is_not_a_time_is_a_wrong_answer(HttpStatusCode status, string body)
    {
        using var server = new ScriptedHttpServer(_ => new HttpAnswer.Respond((int)status, body));

        var answer = await Ask(server.Url());

        Assert.False(answer.IsSuccess);
        Assert.False(answer.ConnectionFailed);
        Assert.NotNull(answer.Failure);
    }

    /// <summary>
    /// After 0.3 seconds the HttpClient gives up, and the client reports that as a failed
    /// connection instead of throwing.
    /// </summary>
    [Fact]
    public async Task A_server_that_never_answers_is_no_answer_after_the_timeout()
    {
        using var server = new ScriptedHttpServer(_ => new HttpAnswer.Silence());

        var answer = await Ask(server.Url(), timeoutSeconds: 0.3);

        Assert.True(answer.ConnectionFailed);
        Assert.Contains("no answer", answer.Failure);
    }

    [Fact]
    public async Task A_closed_port_is_no_answer()
    {
        var answer = await Ask($"http://127.0.0.1:{LoopbackHttpServer.FreePort()}/time");

        Assert.True(answer.ConnectionFailed);
    }

    [Fact]
    public async Task A_connection_dropped_before_the_answer_is_no_answer()
    {
        using var server = new ScriptedHttpServer(_ => new HttpAnswer.Reset());

        var answer = await Ask(server.Url());

        Assert.True(answer.ConnectionFailed);
    }

    /// <summary>
    /// HttpClient signals its own timeout and a cancelled token with the same family of exceptions,
    /// so the client has to tell them apart. Its default timeout is far longer than 100 ms, so here
    /// the token acts first and the exception must reach the caller.
    /// </summary>
    [Fact]
    public async Task Cancellation_by_the_caller_is_not_turned_into_an_answer()
    {
        using var server = new ScriptedHttpServer(_ => new HttpAnswer.Silence());
        using var http = new HttpClient();
        using var cancel = new CancellationTokenSource(TimeSpan.FromMilliseconds(100));

        await Assert.ThrowsAnyAsync<OperationCanceledException>(
            () => new ServerTimeClient(http, server.Url()).GetAsync(cancel.Token));
    }
}
