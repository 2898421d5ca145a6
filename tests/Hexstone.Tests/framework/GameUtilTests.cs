/*
 * Pins what the static GameUtil helpers return for digits, epoch times, rounding, save paths,
 * shuffles, percentage draws and cancellation sources. Where chance is involved, ScriptedRandom
 * supplies a fixed draw and records the requested ranges, so a test can assert the bounds asked
 * for as well as the outcome. The test of shuffle fairness uses a seeded Random and counts results
 * instead. The save path test sets the static CurrentUser and has to put it back.
 */
using Hexstone.Framework;

namespace Hexstone.Tests.Framework;

public class GameUtilTests
{
    /// <summary>
    /// Anything that is not an ASCII digit is skipped, including a sign, so "-3" gives 3. The
    /// Arabic-Indic digit in "٣5" counts as a digit for char.IsDigit, yet the result must be 5.
    /// Text without a digit gives 0, which a caller cannot tell from a real 0.
    /// </summary>
    [Theory]
    [InlineData("ab7c9", 7)]
    [InlineData("user", 0)]
    [InlineData("", 0)]
    [InlineData(null, 0)]
    [InlineData("-3", 3)]
    [InlineData(" 4", 4)]
    [InlineData("٣5", 5)]
    public void First_digit_is_the_first_ascii_digit(string? text, int expected) =>
        Assert.Equal(expected, GameUtil.ParseFirstDigit(text));

    /// <summary>
    /// Part milliseconds are dropped: 9,000 ticks are 0.9 ms and give 0. The three rows for 2
    /// January differ only in Kind and must agree, so no time zone shift is applied. 9,990,000
    /// ticks after 23:59:59 is 0.999 s, exactly 1 ms before the epoch, hence -1.
    /// </summary>
    public static TheoryData<DateTime, long> EpochCases => new()
    {
        { new DateTime(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc), 0 },
        { new DateTime(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc).AddTicks(9_000), 0 },
        { new DateTime(1970, 1, 2, 0, 0, 0, DateTimeKind.Utc), 86_400_000 },
        { new DateTime(1970, 1, 2, 0, 0, 0, DateTimeKind.Local), 86_400_000 },
        { new DateTime(1970, 1, 2, 0, 0, 0, DateTimeKind.Unspecified), 86_400_000 },
        { new DateTime(1969, 12, 31, 23, 59, 59, DateTimeKind.Utc).AddTicks(9_990_000), -1 },
        { new DateTime(2026, 12, 30, 7, 30, 0, 250, DateTimeKind.Utc), 1_798_615_800_250 },
    };

    [Theory]
    [MemberData(nameof(EpochCases))]
    public void Epoch_milliseconds_read_the_calendar_value_as_utc(DateTime time, long expected) =>
        Assert.Equal(expected, GameUtil.ToEpochMilliseconds(time));

    [Theory]
    [InlineData(0L)]
    [InlineData(86_400_000L)]
    [InlineData(1_798_615_800_250L)]
    [InlineData(-1L)]
    public void Epoch_milliseconds_round_trip_as_utc(long milliseconds)
    {
        var time = GameUtil.FromEpochMilliseconds(milliseconds);

        // Needs its own check, because ToEpochMilliseconds ignores Kind and the round trip below
        // would pass with a wrong one.
        Assert.Equal(DateTimeKind.Utc, time.Kind);
        Assert.Equal(milliseconds, GameUtil.ToEpochMilliseconds(time));
    }

    [Fact]
    public void Seconds_added_to_an_instant_come_back_as_milliseconds() =>
        Assert.Equal(1_500L, GameUtil.AddSecondsToEpochMilliseconds(0, 1.5f));

    /// <summary>
    /// Only exact halves go to the even side: 2.5 gives 2 and 3.5 gives 4, while 2.5001 is past the
    /// half and gives 3.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0)]
    [InlineData(1.5f, 2)]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(-1.5f, -2)]
    [InlineData(-2.5f, -2)]
    [InlineData(2.4999f, 2)]
    [InlineData(2.5001f, 3)]
    public void Rounding_sends_halves_to_the_even_neighbour(float value, int expected) =>
        Assert.Equal(expected, GameUtil.RoundToInt(value));

    [Theory]
    [InlineData("quest", false, "quest/")]
    [InlineData("asset", true, "users/u42/asset/")]
    public void Save_path_ends_in_a_slash_and_may_sit_under_the_user(string key, bool underUser, string expected)
    {
        CurrentUser.Use(() => "u42");
        try
        {
            Assert.Equal(expected, GameUtil.MakeSavePath(key, underUser));
        }
        finally
        {
            // Runs even when the assertion fails, so the user "u42" does not leak into later tests
            // through the static state.
            CurrentUser.Use(() => null);
        }
    }

    [Fact]
    public void Shuffle_swaps_from_the_end_with_each_draw()
    {
        var list = new List<string> { "a", "b", "c", "d" };
        var random = new ScriptedRandom(0);

        GameUtil.Shuffle(list, random);

        // With each draw 0, index 3 swaps with 0 (d b c a), then 2 with 0 (c b d a), then 1 with 0
        // (b c d a). The upper bound is exclusive and shrinks by one, which lets an element stay
        // in place.
        Assert.Equal(["b", "c", "d", "a"], list);
        Assert.Equal([(0, 4), (0, 3), (0, 2)], random.Requests);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Shuffle_of_a_short_list_draws_nothing(int count)
    {
        var list = Enumerable.Range(0, count).ToList();
        var random = new ScriptedRandom(0);

        GameUtil.Shuffle(list, random);

        Assert.Empty(random.Requests);
        Assert.Equal(Enumerable.Range(0, count), list);
    }

    [Fact]
    public void Shuffle_makes_every_order_about_equally_likely()
    {
        const int rounds = 60_000;
        var random = new Random(1234);
        var counts = new Dictionary<string, int>();
        for (var i = 0; i < rounds; i++)
        {
            var list = new List<char> { 'x', 'y', 'z' };
            GameUtil.Shuffle(list, random);
            var order = new string(list.ToArray());
            counts[order] = counts.GetValueOrDefault(order) + 1;
        }

        Assert.Equal(6, counts.Count);
        // Three items have 6 orders, so each is expected 10,000 times and may range from 9,500 to
        // 10,500. The fixed seed keeps the counts repeatable.
        Assert.All(counts.Values, count => Assert.InRange(count, rounds / 6 * 0.95, rounds / 6 * 1.05));
    }

    /// <summary>
    /// The draw must be strictly below the percent: 50 passes 50.5 and 51 does not, and a draw of 0
    /// still fails at 0 percent. Even the certain outcomes use up one draw.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, false)]
    [InlineData(0, -5f, false)]
    [InlineData(99, 100f, true)]
    [InlineData(99, 150f, true)]
    [InlineData(50, 50.5f, true)]
    [InlineData(51, 50.5f, false)]
    public void Chance_compares_a_draw_from_0_to_99_with_the_percent(int draw, float percent, bool expected)
    {
        var random = new ScriptedRandom(draw);

        Assert.Equal(expected, GameUtil.Chance(percent, random));
        Assert.Equal([(0, 100)], random.Requests);
    }

    [Fact]
    public void Cancel_and_dispose_cancels_and_empties_the_reference()
    {
        var original = new CancellationTokenSource();
        // Taken before the call, because reading Token from a disposed source throws, while a
        // token already held can still be queried.
        var token = original.Token;
        CancellationTokenSource? source = original;

        GameUtil.CancelAndDispose(ref source);

        Assert.Null(source);
        Assert.True(token.IsCancellationRequested);
    }

    [Fact]
    public void Cancel_and_dispose_of_an_empty_reference_leaves_it_empty()
    {
        CancellationTokenSource? source = null;

        GameUtil.CancelAndDispose(ref source);

        Assert.Null(source);
    }

    [Fact]
    public void Reset_cancellation_cancels_the_old_source_and_stores_a_fresh_one()
    {
        CancellationTokenSource? source = new();
        var oldToken = source.Token;

        GameUtil.ResetCancellation(ref source);

        Assert.True(oldToken.IsCancellationRequested);
        Assert.NotNull(source);
        Assert.False(source.IsCancellationRequested);
    }
}
