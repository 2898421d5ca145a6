/*
 * Checks that GameUtil.LogAsyncException writes one error line for a failure, even a null one, and
 * none for a cancellation.
 */
using Hexstone.Engine;
using Hexstone.Framework;

namespace Hexstone.Tests.Framework;

public sealed class AsyncFailureLogTests : EngineTestFixture
{
    public static TheoryData<Exception?, string?> AsyncFailures => new()
    {
        { new OperationCanceledException(), null },
        { new TaskCanceledException(), null },
        { new InvalidOperationException("boom"), "[AsyncTask] - System.InvalidOperationException: boom" },
        { null, "[AsyncTask] - " },
    };

    [Theory]
    [MemberData(nameof(AsyncFailures))]
    public void Async_failures_are_logged_as_errors_except_cancellations(Exception? error, string? expectedLine)
    {
        GameUtil.LogAsyncException(error);

        // Comparing the whole list also catches a line logged twice, and a null expectation
        // demands that no error was logged.
        Assert.Equal(expectedLine is null ? [] : [expectedLine], Lines(LogLevel.Error));
    }
}
