/*
 * Drives a WriteQueue whose sender only records each batch with its two callbacks, so a test
 * decides when a batch ends and whether it succeeds. The batches collect in sent and the
 * completions in events, both in order, and xUnit creates a new instance for each test, so both
 * start empty. Protocol, Write and QueueScript turn short scripts into queue calls, and the
 * assertions compare the batches, the events or the values still pending.
 */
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
        // Copies the values at the moment of sending, so the record shows the batch as it was
        // handed over.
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
    [InlineData("q a=1; q b=1; f; x; q a=3; f; s", "a=1,b=1|b=1,a=3", "fail a=1|fail b=1|failed-notice|ok a=1|ok b=1|ok a=3")]
    public void Protocol(string script, string batches, string expected)
    {
        // In the last row, a=1 and b=1 fail and stay pending. Then a=3 replaces a=1 and moves
        // behind b, so the second batch is b=1,a=3. Its success completes all three writes,
        // including the replaced a=1, whose failure was already reported.
        foreach (var step in script.Split("; "))
        {
            switch (step[0])
            {
                case 'q':
                    var (path, value) = (step[2..].Split('=')[0], int.Parse(step[2..].Split('=')[1]));
                    Write(path, value);
                    break;
                case 'f':
                    // Only one batch is in flight at a time. A send asked for meanwhile is held
                    // back and goes out when the current batch succeeds, which is why "f; q a=2;
                    // f; s" ends with two batches but only "ok a=1".
                    queue.Send();
                    break;
                case 's':
                    // Takes the newest batch, so in "s; s" the first success releases a=2 and the
                    // second then completes it.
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
        // No send was asked for during the flight, so this success confirms a=1 only and a=2 keeps
        // waiting; sent still holds one batch.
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
        // The batch has already ended in failure, so its late success must not confirm the write.
        first.ok();
        Assert.DoesNotContain("ok a=1", events);
    }

    [Fact]
    public void A_throwing_completion_does_not_stop_the_others()
    {
        queue.Queue([new("a", 1)], () => throw new InvalidOperationException("view gone"), null);
        Write("b", 2);
        queue.Send();
        // The exception must not escape from this call either, or the test would end here.
        sent[0].ok();

        Assert.Contains("ok b=2", events);
    }

    // Each step queues path=json; the batch then sent is compared, and so is what the queue shows before it is sent.
    [Theory]
    [InlineData("a/b=1; a={\"b\":0,\"c\":5}; a/b=2", "a={\"b\":2,\"c\":5}")]
    [InlineData("a/b=1; a=7", "a=7")]
    [InlineData("a={\"b\":1}; a/c/d=3", "a={\"b\":1,\"c\":{\"d\":3}}")]
    [InlineData("a=null; a/b=2", "a={\"b\":2}")]
    [InlineData("a=5; a/b=2", "a={\"b\":2}")]
    [InlineData("a/b/=1; a/=[1,2]; a/1=9", "a=[1,9]")]
    [InlineData("a/b=1; c=2; a/b=3", "c=2,a/b=3")]
    public void A_later_write_wins_over_an_earlier_write_of_its_ancestor_or_descendant(string script, string batch)
    {
        // A write to an ancestor replaces earlier writes below it, and a later write below a
        // queued ancestor is merged into that ancestor's value. In the first row a/b=1 is dropped,
        // then a/b=2 changes b from 0 to 2 inside a. A number or null in the way becomes an
        // object, while an array is changed at its index.
        QueueScript(script);
        queue.Send();

        Assert.Equal(batch, string.Join(",", sent[0].values.Select(p => $"{p.Key}={p.Value?.ToJsonString() ?? "null"}")));
    }

    // The overlay: (in flight, queued after the send) → what a read of the path finds, "-" when nothing is pending.
    [Theory]
    [InlineData("", "q/d={\"id1\":0}", "q/d/id1", "0")]
    [InlineData("q/d={\"id1\":0}", "", "q/d/id1", "0")]
    [InlineData("q/d={\"id1\":0}", "", "q/d/id2", "null")]
    [InlineData("q/d=null", "", "q/d/id1", "null")]
    [InlineData("q/d={\"id1\":0}", "q/d/id1=1", "q/d/id1", "1")]
    [InlineData("q/d/id1=1", "q/d={\"id1\":0}", "q/d/id1", "0")]
    [InlineData("q/d={\"id1\":0}", "q/d/id2=4", "q/d", "{\"id1\":0,\"id2\":4}")]
    [InlineData("", "q/d/id2=4", "q/d", "-")]
    [InlineData("q/e=1", "", "q/d", "-")]
    public void The_overlay_sees_queued_ancestors(string inFlight, string queued, string read, string expected)
    {
        QueueScript(inFlight);
        queue.Send();
        QueueScript(queued);

        // A pending ancestor settles everything below it, so id2 under {"id1":0} is found as null.
        // A pending child alone doesn't settle its parent, so q/d stays unfound when only q/d/id2
        // is queued.
        var found = queue.TryGetPending(read, out var value);

        Assert.Equal(expected, found ? value?.ToJsonString() ?? "null" : "-");
    }

    [Fact]
    public void What_is_shown_is_the_confirmed_value_with_every_unconfirmed_write_over_it()
    {
        QueueScript("u/asset/coin=100");
        queue.Send();
        QueueScript("u/asset/gem=5");

        // The coin is in flight, the gem is only queued and the star has no write, so the result
        // takes 100 and 5 from the queue and 3 from the confirmed value.
        var shown = queue.Shown("u/asset/", JsonNode.Parse("""{"coin":0,"gem":0,"star":3}"""));

        Assert.Equal("""{"coin":100,"gem":5,"star":3}""", shown!.ToJsonString());
    }

    private void QueueScript(string script)
    {
        // Dropping empty entries lets an empty script queue nothing, as the overlay rows need.
        foreach (var step in script.Split("; ", StringSplitOptions.RemoveEmptyEntries))
        {
            // Splits at the first equals sign only, so the JSON after it is kept whole.
            var (path, json) = (step[..step.IndexOf('=')], step[(step.IndexOf('=') + 1)..]);
            queue.Queue([new(path, JsonNode.Parse(json))], null, null);
        }
    }
}
