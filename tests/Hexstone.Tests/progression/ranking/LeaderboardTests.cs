/*
 * Follows the ranking board from stored player nodes to shown entries, against the fixture's
 * database and its manually stepped host. Tests write players as JSON under the ranking path, then
 * either hand the loaded snapshot straight to the parser or open the pop-up and step until its
 * loading image goes away. The constructor builds the pop-up before a test body runs, so the
 * fixture can find it by type.
 */
using System.Text.Json.Nodes;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Progression.Ranking;
using Hexstone.Tests.Lobby;

namespace Hexstone.Tests.Progression.Ranking;

public sealed class LeaderboardTests : LobbyFixture
{
    public LeaderboardTests()
    {
        LeaderboardPopUpBuilder.Build(Canvas.Transform);
        Host.Step(2);
    }

    /// <summary>
    /// Starts from a name and a six-card deck, then sets the extra fields by key, so a field named
    /// like a default replaces it.
    /// </summary>
    private static JsonObject Player(string name, params (string key, JsonNode value)[] fields)
    {
        var json = new JsonObject { ["name"] = name, ["deck"] = new JsonArray(0, 1, 2, 3, 4, 5) };
        foreach (var (key, value) in fields)
        {
            json[key] = value;
        }

        return json;
    }

    private void SeedChapterRanking(params JsonObject[] players) => Seed(ResourceKeys.UserDatabaseKeys.ChapterRanking, players);

    /// <summary>
    /// Stores the players under p0, p1 and so on, and returns only after the success callback has
    /// run, so a read that follows sees the new data.
    /// </summary>
    private void Seed(string database, JsonObject[] players)
    {
        var node = new JsonObject();
        for (var i = 0; i < players.Length; i++)
        {
            node["p" + i] = players[i];
        }

        var done = false;
        Database.SetValue(database, GameConstants.RankingPath(), node, () => done = true, null);
        StepUntilInRealTime(() => done);
    }

    /// <summary>
    /// Goes through the tier database even for chapter rows; the parsers work on the snapshot
    /// alone, so where it was stored makes no difference.
    /// </summary>
    private Hexstone.Backend.Database.DataSnapshot Snapshot(params JsonObject[] players)
    {
        Seed(ResourceKeys.UserDatabaseKeys.TierRanking, players);
        return Await(Database.LoadData(ResourceKeys.UserDatabaseKeys.TierRanking, GameConstants.RankingPath()));
    }

    [Fact]
    public void Chapter_entries_order_by_chapter_then_stage_then_the_later_update()
    {
        // b and d tie at chapter 5, stage 30, and d's later update puts it first. c comes last
        // despite the highest stage, because chapter is compared first. Its 40.9 is cut to 40, not
        // rounded, and a, without an update time, gets DateTime.MinValue.
        var entries = RankingEntries.ParseChapter(Snapshot(
            Player("a", ("chapter", 5), ("stage", 12)),
            Player("b", ("chapter", 5), ("stage", 30), ("updateTime", "2026-01-01 10:00:00")),
            Player("c", ("chapter", 4), ("stage", 40.9)),
            Player("d", ("chapter", 5), ("stage", 30), ("updateTime", "2026-02-01 10:00:00"))));

        Assert.Equal(["d", "b", "a", "c"], entries.Select(entry => entry.name));
        Assert.Equal(40, entries[3].stage);
        Assert.Equal(DateTime.MinValue, entries[2].updateTime);
    }

    [Fact]
    public void In_the_top_tier_the_round_decides_and_below_it_the_tier_then_the_points()
    {
        // For Challenger, round 45 beats round 40 although its points are 1 against 9. For Gold,
        // 10 points beat 9 and the round of 99 counts for nothing.
        var entries = RankingEntries.ParseTier(Snapshot(
            Player("gold", ("tier", (int)TierType.Gold), ("point", 9), ("round", 99)),
            Player("top40", ("tier", (int)TierType.Challenger), ("point", 9), ("round", 40)),
            Player("top45", ("tier", (int)TierType.Challenger), ("point", 1), ("round", 45)),
            Player("gold-more", ("tier", (int)TierType.Gold), ("point", 10), ("round", 1))));

        Assert.Equal(["top45", "top40", "gold-more", "gold"], entries.Select(entry => entry.name));
        Assert.Equal(6, entries[0].deck.Count);
    }

    [Fact]
    public void A_missing_node_gives_an_empty_board() =>
        Assert.Empty(RankingEntries.ParseChapter(Await(Database.LoadData(ResourceKeys.UserDatabaseKeys.ChapterRanking, "nobody"))));

    [Fact]
    public void A_successful_read_stays_shown_for_the_refresh_period_and_a_failed_one_is_tried_again()
    {
        var board = PopUp<RankingPopUp>();
        // Seeded while still online, so the empty board below comes from the failed read and not
        // from missing data.
        SeedChapterRanking(Player("a", ("chapter", 2), ("stage", 3)));
        SetOffline(true);
        Lobby.OpenPopUp<RankingPopUp>();
        StepUntilInRealTime(() => !board.RankingLoadingImage!.ActiveSelf);
        Assert.Empty(board.Entries);
        board.ClosePopUp();
        Host.Step(20);

        SetOffline(false);
        Lobby.OpenPopUp<RankingPopUp>();
        StepUntilInRealTime(() => board.Entries.Count == 1 && !board.RankingLoadingImage!.ActiveSelf);
        Assert.Equal(1, board.ShownRowCount);
        board.ClosePopUp();
        Host.Step(20);

        // The stored ranking now has two players, but the last good read is still within its
        // refresh period, so reopening keeps the single entry. Nothing is expected to change,
        // hence a fixed number of steps and no condition to wait for.
        SeedChapterRanking(Player("a", ("chapter", 2), ("stage", 3)), Player("b", ("chapter", 3), ("stage", 1)));
        Lobby.OpenPopUp<RankingPopUp>();
        Host.Step(30);

        Assert.Single(board.Entries);
    }
}
