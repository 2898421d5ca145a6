using System.Text.Json.Nodes;
using Hexstone.Profile;

namespace Hexstone.Tests.Profile;

public sealed class WriteQueueTests
{
    private readonly List<(Dictionary<string, JsonNode?> values, Action ok, Action fail)> sent = [];
    private readonly List<string> events = [];
    private readonly WriteQueue queue;

    public WriteQueueTests()
    {
        queue = new WriteQueue((values, ok, fail) => sent.Add((values.ToDictionary(p => p.Key, p => p.Value), ok, fail)));
        queue.BatchFailed += () => events.Add("failed-notice");
    }

    private void Write(string path, int value) =>
        queue.Queue([new(path, value)], () => events.Add($"ok {path}={value}"), () => events.Add($"fail {path}={value}"));

    // Each step: q = queue path=value, f = flush, s = last send succeeds, x = last send fails.
    [Theory]
    [InlineData("q a=1; q a=2; f; s", "a=2", "ok a=1|ok a=2")]
    [InlineData("q a=1; q b=2; f; s", "a=1,b=2", "ok a=1|ok b=2")]
    [InlineData("q a=1; f; q a=2; s", "a=1", "ok a=1")]
    [InlineData("q a=1; f; q a=2; f; s", "a=1|a=2", "ok a=1")]
    [InlineData("q a=1; f; q a=2; f; s; s", "a=1|a=2", "ok a=1|ok a=2")]
    [InlineData("q a=1; f; x", "a=1", "fail a=1|failed-notice")]
    [InlineData("q a=1; f; x; q a=3; f; s", "a=1|a=3", "fail a=1|failed-notice|ok a=1|ok a=3")]
    [InlineData("q a=1; q b=1; f; x; q a=3; f; s", "a=1,b=1|a=3,b=1", "fail a=1|fail b=1|failed-notice|ok a=1|ok b=1|ok a=3")]
    public void Protocol(string script, string batches, string expected)
    {
        foreach (var step in script.Split("; "))
        {
            switch (step[0])
            {
                case 'q':
                    var (path, value) = (step[2..].Split('=')[0], int.Parse(step[2..].Split('=')[1]));
                    Write(path, value);
                    break;
                case 'f':
                    queue.Send();
                    break;
                case 's':
                    sent[^1].ok();
                    break;
                case 'x':
                    sent[^1].fail();
                    break;
            }
        }

        Assert.Equal(batches, string.Join("|", sent.Select(b => string.Join(",", b.values.Select(p => $"{p.Key}={p.Value}")))));
        Assert.Equal(expected, string.Join("|", events));
    }

    [Fact]
    public void An_empty_flush_completes_at_once_and_sends_nothing()
    {
        var done = 0;
        queue.Flush(() => done++, null);

        Assert.Equal(1, done);
        Assert.Empty(sent);
    }

    [Fact]
    public void Values_queued_during_a_flight_are_not_confirmed_by_it_but_are_readable_as_pending()
    {
        Write("a", 1);
        queue.Send();
        Write("a", 2);

        Assert.True(queue.TryGetPending("a", out var pending));
        Assert.Equal(2, (int)pending!);
        sent[0].ok();

        Assert.Equal(["ok a=1"], events);
        Assert.True(queue.TryGetPending("a", out pending));
        Assert.Equal(2, (int)pending!);
        Assert.Single(sent);
    }

    [Fact]
    public void A_failed_batch_stays_pending_and_a_late_completion_of_it_is_ignored()
    {
        Write("a", 1);
        queue.Send();
        var first = sent[0];
        first.fail();

        Assert.True(queue.HasFailedBatch);
        Assert.True(queue.TryGetPending("a", out _));
        first.ok();
        Assert.DoesNotContain("ok a=1", events);
    }

    [Fact]
    public void A_throwing_completion_does_not_stop_the_others()
    {
        queue.Queue([new("a", 1)], () => throw new InvalidOperationException("view gone"), null);
        Write("b", 2);
        queue.Send();
        sent[0].ok();

        Assert.Contains("ok b=2", events);
    }
}
