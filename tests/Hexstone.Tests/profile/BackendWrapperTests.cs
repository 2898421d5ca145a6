/*
 * Exercises the wrappers between the game and its backend: the main-thread queue, database reads,
 * writes and listeners, guest sign-in, and the records the front writes for purchases and
 * rankings. The queue tests attach a bare component and run the queue by hand. The others mostly
 * begin with StartSignedIn, start some backend work and step the game until a callback, a task or
 * a log line shows that it has ended. The stepping matters because results come back through
 * frames, so a state checked too early would still be the old one.
 */
using System.Text.Json.Nodes;
using Hexstone.Engine;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Profile;

namespace Hexstone.Tests.Profile;

public sealed class BackendWrapperTests : ProfileFixture
{
    /// <summary>
    /// Adds nothing to the base, so the queue under test is the base's own.
    /// </summary>
    private sealed class Wrapper : FirebaseManagerBase;

    [Fact]
    public void The_hand_over_runs_in_arrival_order_and_actions_queued_meanwhile_wait_a_frame()
    {
        var wrapper = new GameObject("wrapper").AddComponent<Wrapper>();
        var order = new List<string>();
        wrapper.QueueOnMainThread(() => order.Add("A"));
        wrapper.QueueOnMainThread(() =>
        {
            order.Add("B");
            // Queued while the queue is being run, so it belongs to the next run: the first
            // assertion sees A and B, and C comes with the second call.
            wrapper.QueueOnMainThread(() => order.Add("C"));
        });
        // The exception must not leave RunQueuedActions, or the call below would fail the test; it
        // ends up as an error in the log. The null queued next must be taken without an exception.
        wrapper.QueueOnMainThread(() => throw new InvalidOperationException("a view went away"));
        wrapper.QueueOnMainThread(null);

        wrapper.RunQueuedActions();
        Assert.Equal(["A", "B"], order);
        wrapper.RunQueuedActions();
        Assert.Equal(["A", "B", "C"], order);
        Assert.Contains(Logs, entry => entry.Level == LogLevel.Error && entry.Message.Contains("hand-over", StringComparison.Ordinal));
    }

    [Fact]
    public void Actions_queued_from_many_threads_are_all_run()
    {
        var wrapper = new GameObject("wrapper").AddComponent<Wrapper>();
        var count = 0;
        // Parallel.For returns after the last action is queued. The plain count++ is enough
        // because the actions run later, one after another, inside the single RunQueuedActions
        // call; a count below 1000 would mean that the queue lost some.
        Parallel.For(0, 1000, _ => wrapper.QueueOnMainThread(() => count++));

        wrapper.RunQueuedActions();

        Assert.Equal(1000, count);
    }

    [Fact]
    public void A_read_gives_the_value_then_the_completion_and_a_push_adds_one_child()
    {
        StartSignedIn();
        var steps = new List<string>();
        var pushed = false;

        // The push has to be finished before the read starts, otherwise the read could find no
        // child and report "value 0".
        Database.PushValue(GlobalFirebaseManager.IapHistoryDatabase, GlobalFirebaseManager.IapHistoryPath,
            new JsonObject { ["productId"] = "hexstone_gem1" }, () => pushed = true, null);
        StepUntilInRealTime(() => pushed);
        Database.ReadValue(GlobalFirebaseManager.IapHistoryDatabase, "histories", s => steps.Add("value " + s.ChildrenCount),
            () => steps.Add("complete"), null);

        StepUntilInRealTime(() => steps.Count == 2);
        Assert.Equal(["value 1", "complete"], steps);
    }

    [Fact]
    public void One_value_listener_per_node_keeps_the_first_actions_and_removal_stops_it()
    {
        StartSignedIn();
        var first = new List<string?>();
        var second = 0;
        // The second registration on the same node is ignored, not added and not swapped in: the
        // first list gets the value and the second counter stays at 0.
        Database.AddValueListener("Common", "maintenance", s => first.Add(s.GetRawJsonValue()), null, null);
        Database.AddValueListener("Common", "maintenance", _ => second++, null, null);
        // Waits for the initial value, so that the removal below is what stops the later one from
        // arriving.
        StepUntilInRealTime(() => first.Count == 1);

        Database.RemoveValueListener("Common", "maintenance");
        // Removing a listener that was not registered must pass quietly.
        Database.RemoveValueListener("Common", "nothing-here");
        var write = Database.GetNode("Common", "maintenance").SetValueAsync(true);
        StepUntilInRealTime(() => write.IsCompleted);
        // Gives a listener that was still attached ten frames in which to deliver the new value;
        // the list must still hold just "false".
        Host.Step(10);

        Assert.Equal(["false"], first);
        Assert.Equal(0, second);
    }

    [Fact]
    public void A_failed_write_runs_only_the_failure_action()
    {
        StartSignedIn();
        // Set after the sign-in, which needs the connection itself.
        Services.Connectivity.IsOffline = true;
        var outcome = "";

        Database.UpdateChildren(Front.CurrentUserDatabase, new Dictionary<string, JsonNode?> { ["users/x/a"] = 1 },
            () => outcome = "ok", () => outcome = "failed");

        StepUntilInRealTime(() => outcome.Length > 0);
        Assert.Equal("failed", outcome);
    }

    [Fact]
    public void Changes_holding_a_path_the_database_cannot_hold_are_refused_whole_and_say_so()
    {
        StartSignedIn();
        var outcome = "";

        // One path is valid and the other has an empty segment between its slashes. The pair shows
        // that a bad path takes the good one down with it.
        Front.QueueUpdates(new Dictionary<string, JsonNode?>
        {
            [GameConstants.GetUserPath() + "asset/coin/"] = 900,
            ["users//asset/energy/"] = 5,
        }, () => outcome += "ok", () => outcome += "failed");
        FlushAndWait();

        // The callbacks append to the text, so a success reported as well, or a failure reported
        // twice, would show here.
        Assert.Equal("failed", outcome);
        // The valid change must be missing too, as the batch is written whole or not at all.
        Assert.NotEqual("900", ReadUserNode("asset/coin/")?.ToJsonString());
        Assert.Contains(Logs, entry => entry.Level == LogLevel.Error && entry.Message.Contains("users//asset/energy/", StringComparison.Ordinal));
    }

    /// <summary>
    /// In "AbC7x2" the first digit is 7, which gives User7; an id without digits falls back to
    /// User0. The test flag then overrides both.
    /// </summary>
    [Theory]
    [InlineData("AbC7x2", "User7")]
    [InlineData("abcdef", "User0")]
    public void The_shard_is_the_first_digit_of_the_user_id(string userId, string shard)
    {
        Assert.Equal(shard, Front.GetUserDatabaseName(userId));
        Front.isTestUserDb = true;
        Assert.Equal("TestUser", Front.GetUserDatabaseName(userId));
    }

    [Fact]
    public void A_guest_sign_in_stores_its_type_at_the_next_hand_over_and_a_second_request_is_refused()
    {
        StartSignedIn();
        FirebaseAuthManager.SetSignInType(SignInType.Unknown);
        Auth.SignOut();
        // The signed-out type is stored by an action handed to the main thread, so frames must run
        // before it can be read.
        Host.Step(2);
        Assert.Equal(SignInType.SignedOut, FirebaseAuthManager.GetSignInType());

        var first = Auth.SignInGuestAsync();
        // Asked for while the first request is still open, so it answers false without disturbing
        // the first.
        var second = Auth.SignInGuestAsync();

        Assert.False(Await(second));
        Assert.True(Await(first));
        Host.Step(2);
        Assert.Equal(SignInType.Guest, FirebaseAuthManager.GetSignInType());
    }

    [Fact]
    public void A_purchase_record_holds_the_user_the_store_id_and_the_server_time()
    {
        var userId = StartSignedIn();

        Front.RecordIapHistory("hexstone_gem3", null);

        // This log line is the sign that the record has been written; reading earlier could find
        // no child.
        StepUntilInRealTime(() => Lines(LogLevel.Info).Contains("Completed iap history updating"));
        var record = Await(Database.LoadData(GlobalFirebaseManager.IapHistoryDatabase, "histories")).Children.Single().Value!;
        Assert.Equal(userId, (string)record["uid"]!);
        Assert.Equal("aos", (string)record["os"]!);
        Assert.Equal("", (string)record["receipt"]!);
        // The lower bound is the server time and the upper one leaves a minute for the time the
        // test itself takes.
        Assert.InRange((long)record["timestamp"]!, ServerMilliseconds, ServerMilliseconds + 60_000);
    }

    [Fact]
    public void The_ranking_updates_write_entries_the_leaderboards_read_back_in_order()
    {
        var userId = StartSignedIn();
        HeroType[] deck = [HeroType.Fire, HeroType.Grow];
        var written = 0;

        Front.UpdateChapterRanking(4, 12, deck, () => written++);
        Front.UpdateTierRanking(TierType.Challenger, 3, 45, deck, () => written++);

        // The two updates may finish in either order, so the test counts completions before it
        // reads the entries back.
        StepUntilInRealTime(() => written == 2);
        var chapter = Hexstone.Progression.Ranking.RankingEntries.ParseChapter(Await(Database.LoadData(ResourceKeys.UserDatabaseKeys.ChapterRanking,
            GameConstants.RankingPath())));
        var tier = Hexstone.Progression.Ranking.RankingEntries.ParseTier(Await(Database.LoadData(ResourceKeys.UserDatabaseKeys.TierRanking,
            GameConstants.RankingPath())));
        Assert.Equal((4, 12), (chapter.Single().chapter, chapter.Single().stage));
        Assert.Equal(deck, chapter.Single().deck);
        Assert.Equal((TierType.Challenger, 3, 45), (tier.Single().tier, tier.Single().point, tier.Single().round));
        Assert.InRange(tier.Single().updateTime, ServerTime.Now.AddMinutes(-1), ServerTime.Now.AddMinutes(1));
        // The entry sits under the user's id, so a player has one place in the ranking that a
        // later update can overwrite.
        Assert.NotNull(Await(Database.LoadData(ResourceKeys.UserDatabaseKeys.TierRanking, GameConstants.RankingPath() + "/" + userId)).Value);
    }
}
