/*
 * Checks ScreenRequest itself with a bare GameObject as its screen: the builder runs on the main
 * thread, the reply ends the asking task, and a failing builder ends it with the fallback.
 */
using Hexstone.Engine;
using Hexstone.Profile.Screens;

namespace Hexstone.Tests.Profile.Screens;

/// <summary>The hand-over of a question from a service's thread to a screen on the main thread.</summary>
public sealed class ScreenRequestTests : ScreenFixture
{
    [Fact]
    public void A_question_from_a_worker_builds_its_screen_on_the_main_thread_and_ends_with_the_answer()
    {
        bool? builtOnMain = null;
        Action<int>? answer = null;
        var asked = AskFromWorker(() => ScreenRequest<int>.Ask(reply =>
        {
            builtOnMain = MainThread.IsMainThread;
            answer = reply;
            return new GameObject("Question");
        }, -1, default), "Question");

        // The builder kept the reply callback, so the test can answer directly; 7 can't be
        // mistaken for the fallback of -1.
        answer!(7);

        Assert.True(builtOnMain);
        Assert.Equal(7, Await(asked));
        Host.Step();
        Assert.Null(GameObject.Find("Question"));
    }

    [Fact]
    public void A_screen_that_fails_to_build_ends_with_the_fallback_and_the_failure_logged()
    {
        // Asked without AskFromWorker, which would wait for a screen that never appears.
        var asked = Task.Run(() => ScreenRequest<int>.Ask(_ => throw new InvalidDataException("no art"), -1, default));

        Assert.Equal(-1, Await(asked));
        Assert.Contains(Logs, entry => entry.Level == LogLevel.Error && entry.Message.Contains("service screen", StringComparison.Ordinal));
    }
}
