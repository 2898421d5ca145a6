using Hexstone.Backend.Common;

namespace Hexstone.Backend.Tests.Common;

public sealed class WorkerThreadDispatcherTests
{
    [Fact]
    public void Callbacks_run_one_at_a_time_in_the_order_posted_and_off_the_posting_thread()
    {
        var dispatcher = new WorkerThreadDispatcher();
        var seen = new List<int>();
        var running = 0;
        var overlapped = false;
        var poster = Environment.CurrentManagedThreadId;
        var ranOnPoster = false;
        using var done = new ManualResetEventSlim();

        for (var i = 0; i < 2000; i++)
        {
            var n = i;
            dispatcher.Post(() =>
            {
                overlapped |= Interlocked.Increment(ref running) > 1;
                ranOnPoster |= Environment.CurrentManagedThreadId == poster;
                seen.Add(n);
                Interlocked.Decrement(ref running);
                if (n == 1999) done.Set();
            });
        }

        Assert.True(done.Wait(5000), "the last posted callback never ran");
        Assert.Equal(Enumerable.Range(0, 2000), seen);
        Assert.False(overlapped);
        Assert.False(ranOnPoster);
    }
}
