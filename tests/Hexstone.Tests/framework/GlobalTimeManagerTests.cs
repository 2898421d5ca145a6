/*
 * Pins how GlobalTimeManager turns a server answer into a running clock, with its retries, shared
 * fetches and day change. The constructor attaches the manager to a game object, and a test then
 * gives it a source, usually through Answering, calls FetchServerTime and steps the host so that
 * frames and game seconds pass. Most waits are therefore simulated. The exception is the test with
 * the HTTP client, which talks to a scripted server and has to wait in real time.
 */
using System.Net;
using Hexstone.Backend.ServerTime;
using Hexstone.Engine;
using Hexstone.Framework;
using Hexstone.Framework.Localization;
using Hexstone.Framework.Time;

namespace Hexstone.Tests.Framework;

public sealed class GlobalTimeManagerTests : EngineTestFixture
{
    /// <summary>
    /// In milliseconds; as a server answer it means midnight UTC at the start of 2 January 1970.
    /// </summary>
    private const long OneDay = 86_400_000;

    private readonly GlobalTimeManager manager;

    public GlobalTimeManagerTests()
    {
        manager = new GameObject("time").AddComponent<GlobalTimeManager>();
        manager.RetryPolicy = new ServerTimeRetryPolicy(1f, 4f);
    }

    /// <summary>Answers each ask with the next scripted answer, the last one for good.</summary>
    private sealed class ScriptedSource(params ServerTimeAnswer[] answers) : IServerTimeSource
    {
        public int Asks { get; private set; }

        /// <summary>
        /// The index stops at the last answer while Asks keeps counting: two answers are served as
        /// 0, 1, 1 and so on. At least one answer is needed, or the index becomes -1. The task is
        /// already complete when returned.
        /// </summary>
        public Task<ServerTimeAnswer> GetAsync(CancellationToken cancellation) =>
            Task.FromResult(answers[Math.Min(Asks++, answers.Length - 1)]);
    }

    private ScriptedSource Answering(params ServerTimeAnswer[] answers)
    {
        var source = new ScriptedSource(answers);
        manager.Source = source;
        return source;
    }

    [Fact]
    public void The_answer_plus_real_time_passed_is_now()
    {
        Answering(ServerTimeAnswer.Success(OneDay));
        var done = 0;

        manager.FetchServerTime(() => done++);
        StepUntil(() => done > 0, "the fetch never finished", 0.2f);
        Host.StepSeconds(1.5f);

        Assert.Equal(DateTimeKind.Utc, manager.Now.Kind);
        // Subtracting dates ignores Kind, so the unspecified midnight can be compared with the UTC
        // clock. The margin allows for a frame or so around the 1.5 s stepped.
        Assert.InRange((manager.Now - new DateTime(1970, 1, 2)).TotalSeconds, 1.49, 1.52);
        Assert.Equal(1, done);
        Assert.Contains("Success get server time", Lines(LogLevel.Info));
    }

    [Fact]
    public void Failures_retry_with_growing_waits_and_a_notice_and_never_use_the_device_clock()
    {
        var source = Answering(
            ServerTimeAnswer.NoAnswer("connection refused"),
            ServerTimeAnswer.WrongAnswer("status 503"),
            ServerTimeAnswer.WrongAnswer("the body is not a time"),
            ServerTimeAnswer.Success(OneDay));
        var notices = new List<ServerTimeRetryNotice>();
        var done = false;

        manager.FetchServerTime(() => done = true, notices.Add);
        // Half a second falls inside the 1 s wait after the first failure, so there is no server
        // time yet and Now must be the default date rather than the device's.
        Host.StepSeconds(0.5f);

        Assert.False(manager.HasServerTime);
        Assert.Equal(default, manager.Now);
        Assert.False(done);

        // The waits of 1, 2 and 4 s add up to 7 s, which fits the limit of 10 s.
        StepUntil(() => done, "the fetch never finished", 10f);
        Assert.Equal(4, source.Asks);
        Assert.Equal(
            [new(1, "connection refused", 1f), new(2, "status 503", 2f), new(3, "the body is not a time", 4f)],
            notices);
        Assert.Contains("Network error - code : connection refused", Lines(LogLevel.Warning));
        Assert.Equal(new DateTime(1970, 1, 2), manager.Now.Date);
    }

    [Fact]
    public void The_day_change_fires_once_however_many_fetches_answered()
    {
        // One second before midnight. The source repeats this answer, so each fetch sets the clock
        // to the same moment again. If each fetch left its own day timer behind, the count at the
        // end would be 3 instead of 1.
        Answering(ServerTimeAnswer.Success(OneDay - 1_000));
        var dayChanges = 0;
        manager.OnChangeDay += () => dayChanges++;

        manager.FetchServerTime(null);
        Host.Step(2);
        manager.FetchServerTime(null);
        Host.Step(2);
        manager.FetchServerTime(null);
        Host.StepSeconds(0.5f);
        Assert.Equal(0, dayChanges);

        Host.StepSeconds(1f);

        Assert.Equal(1, dayChanges);
        Assert.Equal(new DateTime(1970, 1, 2), manager.TodayStart);
    }

    [Fact]
    public void A_fetch_asked_for_while_one_runs_joins_it()
    {
        // The first answer fails so that the fetch is still waiting to retry when the second
        // caller arrives. Two asks in total show that the second caller started none of its own,
        // and the callbacks run in the order they were requested.
        var source = Answering(ServerTimeAnswer.NoAnswer("down"), ServerTimeAnswer.Success(OneDay));
        var calls = new List<string>();

        manager.FetchServerTime(() => calls.Add("login"));
        Host.Step();
        manager.FetchServerTime(() => calls.Add("retry button"));
        StepUntil(() => calls.Count == 2, "both callers were never answered", 5f);

        Assert.Equal(2, source.Asks);
        Assert.Equal(["login", "retry button"], calls);
    }

    [Fact]
    public void Today_and_tomorrow_start_at_midnight_of_the_server_date()
    {
        Answering(ServerTimeAnswer.Success(GameUtil.ToEpochMilliseconds(new DateTime(2026, 12, 30, 23, 59, 59))));
        manager.FetchServerTime(null);
        Host.Step(3);

        Assert.Equal(new DateTime(2026, 12, 30), manager.TodayStart);
        // Checked apart from the date because DateTime equality ignores Kind; Now is UTC, but the
        // day starts are unspecified.
        Assert.Equal(DateTimeKind.Unspecified, manager.TodayStart.Kind);
        Assert.Equal(new DateTime(2026, 12, 31), manager.TomorrowStart);
    }

    [Fact]
    public void A_paused_game_does_not_slow_the_server_clock()
    {
        Answering(ServerTimeAnswer.Success(0));
        manager.FetchServerTime(null);
        Host.Step(2);
        var before = manager.Now;

        // Stops scaled game time, so the clock passes only if it advances on unscaled time.
        Time.TimeScale = 0;
        Host.StepSeconds(2f);

        Assert.InRange((manager.Now - before).TotalSeconds, 1.99, 2.02);
    }

    [Fact]
    public void The_real_endpoint_client_retries_past_garbage_and_errors()
    {
        // The second reply has a valid body under an error status, so the client must reject it on
        // the status alone. The two bad replies account for the two notices.
        using var server = new ScriptedHttpServer(request => request switch
        {
            1 => new HttpAnswer.Respond(200, "garbage"),
            2 => new HttpAnswer.Respond((int)HttpStatusCode.BadGateway, "86400000"),
            _ => new HttpAnswer.Respond(200, "86400000"),
        });
        manager.Source = ServerTimeClient.ForEndpoint(server.Url());
        manager.RetryPolicy = new ServerTimeRetryPolicy(0.05f, 0.05f);
        var notices = new List<ServerTimeRetryNotice>();
        var done = false;

        manager.FetchServerTime(() => done = true, notices.Add);
        StepUntilInRealTime(() => done, "the time was never fetched past the bad answers");
        Assert.Equal(2, notices.Count);
        Assert.Equal(new DateTime(1970, 1, 2), manager.Now.Date);
    }

    [Theory]
    [InlineData(LanguageType.KR, 1.5f, "서버 시간을 받아오지 못했습니다. 2초 뒤에 다시 시도합니다.")]
    [InlineData(LanguageType.EN, 30f, "Couldn't get the server time. Trying again in 30 s.")]
    public void A_retry_notice_reads_as_the_localized_line_with_the_seconds_to_wait(LanguageType language, float wait, string expected)
    {
        var config = LocalizationConfigObject.CreateDefault();
        // No sheet rows are loaded, so the expected lines must come from what the config supplies
        // by itself.
        config.LoadFromSheet([]);
        var words = new WordDictionary(config);

        var message = new ServerTimeRetryNotice(1, "down", wait).Message(id => words.GetWord(id, language));

        Assert.Equal(expected, message);
    }
}
