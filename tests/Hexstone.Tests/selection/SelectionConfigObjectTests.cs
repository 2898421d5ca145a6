/*
 * Checks how the selection config turns weights into cards and buff strengths. PickSelections
 * chooses a probability set by the count it is given, draws a kind by weight, then moves a
 * candidate of that kind out of the caller's list into the result, repeating up to the number
 * asked for. Scripted draws pin down exact boundaries, while seeded generators serve where the
 * outcome does not hang on one draw. The last test covers saving, loading and damaged data.
 */
using Hexstone.Framework.Data;
using Hexstone.Framework.Selection;
using Hexstone.Tests.Data;
using Hexstone.Tests.Framework;

namespace Hexstone.Tests.Selection;

public sealed class SelectionConfigObjectTests
{
    private static SelectionProbSet Set(int min, int max, params (SelectionType kind, int prob)[] weights) =>
        new(min, max, [.. weights.Select(w => new SelectionProb(w.kind, w.prob))]);

    private static List<ISelectionEffect> Candidates(params ISelectionEffect[] options) => [.. options];

    [Fact]
    public void A_count_outside_every_set_uses_the_first_set()
    {
        var config = new SelectionConfigObject
        {
            selectionProbSetList =
            [
                Set(0, 2, (SelectionType.AddPlayerHp, 1)),
                Set(3, 5, (SelectionType.CreateSocket, 1)),
            ],
        };

        // 7 is in neither 0-2 nor 3-5, so the first set applies. It weights only AddPlayerHp,
        // which wins although the socket candidate is listed first.
        var picked = config.PickSelections(Candidates(new SelectionCreateSocket(), new SelectionAddPlayerHp()), 7, 1, new Random(1));

        Assert.IsType<SelectionAddPlayerHp>(Assert.Single(picked!));
    }

    [Fact]
    public void The_first_covering_set_decides()
    {
        var config = new SelectionConfigObject
        {
            selectionProbSetList = [Set(0, 2, (SelectionType.AddPlayerHp, 1)), Set(3, 5, (SelectionType.CreateSocket, 1))],
        };

        // 4 lies outside 0-2 and inside 3-5, so the same candidates now yield the socket.
        var picked = config.PickSelections(Candidates(new SelectionCreateSocket(), new SelectionAddPlayerHp()), 4, 1, new Random(1));

        Assert.IsType<SelectionCreateSocket>(Assert.Single(picked!));
    }

    [Fact]
    public void A_kind_drops_out_once_its_candidates_are_used_up()
    {
        // The socket's weight of 10 leaves the draw with its only candidate, and the remaining
        // kind weighs 0. Picking therefore stops at one card although three were asked for, and
        // the unused candidate stays in the caller's list.
        var config = new SelectionConfigObject
        {
            selectionProbSetList = [Set(0, 9, (SelectionType.CreateSocket, 10), (SelectionType.AddPlayerHp, 0))],
        };
        var candidates = Candidates(new SelectionCreateSocket(), new SelectionAddPlayerHp());

        var picked = config.PickSelections(candidates, 0, 3, new Random(1));

        Assert.IsType<SelectionCreateSocket>(Assert.Single(picked!));
        Assert.IsType<SelectionAddPlayerHp>(Assert.Single(candidates));
    }

    [Fact]
    public void No_weight_gives_an_empty_list_and_no_set_gives_none()
    {
        // Callers must tell two results apart: a set without weight gives an empty list, no set at
        // all gives null. Neither removes a candidate.
        var zero = new SelectionConfigObject { selectionProbSetList = [Set(0, 9, (SelectionType.CreateSocket, 0))] };
        var candidates = Candidates(new SelectionCreateSocket());

        Assert.Empty(zero.PickSelections(candidates, 0, 3, new Random(1))!);
        Assert.Null(new SelectionConfigObject().PickSelections(candidates, 0, 3, new Random(1)));
        Assert.Single(candidates);
    }

    /// <summary>
    /// Weights 3, 1, 2 give running sums 3, 4, 6: draws 0 to 2 take the socket, 3 takes the hit
    /// points, 4 and 5 the socket again. Merging the two socket entries into one of 5 would turn
    /// draw 3 into a socket.
    /// </summary>
    [Theory]
    [InlineData(0, typeof(SelectionCreateSocket))]
    [InlineData(2, typeof(SelectionCreateSocket))]
    [InlineData(3, typeof(SelectionAddPlayerHp))]
    [InlineData(4, typeof(SelectionCreateSocket))]
    public void The_draw_walks_the_running_sum_with_repeated_kinds_as_separate_entries(int draw, Type expected)
    {
        var config = new SelectionConfigObject
        {
            selectionProbSetList =
            [
                Set(0, 9, (SelectionType.CreateSocket, 3), (SelectionType.AddPlayerHp, 1), (SelectionType.CreateSocket, 2)),
            ],
        };
        // The first value is the weighted draw, requested over the total of 6; the 0 after it is
        // there for choosing among the candidates of the drawn kind.
        var random = new ScriptedRandom(draw, 0);

        var picked = config.PickSelections(Candidates(new SelectionCreateSocket(), new SelectionAddPlayerHp()), 0, 1, random);

        Assert.IsType(expected, Assert.Single(picked!));
        Assert.Equal((0, 6), random.Requests[0]);
    }

    [Fact]
    public void Each_card_is_a_different_candidate_and_never_more_than_asked()
    {
        var config = SelectionConfigObject.Load(Path.Combine(DataFixture.CommittedContent, SelectionConfigObject.ResourcePath));
        var random = new Random(11);
        var candidates = Candidates(
            new SelectionHeroTypeBuff(new BuffEffectProb(10, 5, 1), HeroType.Fire, random),
            new SelectionHeroTypeBuff(new BuffEffectProb(10, 5, 1), HeroType.Wind, random),
            new SelectionCreateSocket(), new SelectionGainSummonCount(random), new SelectionOverEnemyCount(random));
        // Copied beforehand because picking removes cards from the list; the final comparison also
        // proves that the remaining ones keep their order.
        var all = candidates.ToList();

        var picked = config.PickSelections(candidates, 0, 3, random)!;

        Assert.Equal(3, picked.Count);
        Assert.Equal(3, picked.Distinct().Count());
        Assert.Equal(all.Except(picked), candidates);
    }

    /// <summary>
    /// Weights 4, 0, 6 give 10 for draws 0 to 3 and 20 for 4 to 9; the entry of 99 has no share and
    /// is never reached.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(3, 10)]
    [InlineData(4, 20)]
    [InlineData(9, 20)]
    public void A_buff_strength_is_one_weighted_draw(int draw, int amount)
    {
        var config = new SelectionConfigObject
        {
            buffEffectProbList = [new BuffEffectProb(10, 5, 4), new BuffEffectProb(99, 0, 0), new BuffEffectProb(20, 10, 6)],
        };

        Assert.Equal(amount, config.PickBuffEffect(new ScriptedRandom(draw))!.effectAmount1);
    }

    /// <summary>
    /// Unlike card picking, an empty list and a total weight of zero both give null here.
    /// </summary>
    [Fact]
    public void No_buff_weight_gives_no_strength()
    {
        Assert.Null(new SelectionConfigObject().PickBuffEffect(new Random(1)));
        Assert.Null(new SelectionConfigObject { buffEffectProbList = [new BuffEffectProb(10, 5, 0)] }.PickBuffEffect(new Random(1)));
    }

    [Fact]
    public void The_asset_round_trips_and_a_damaged_one_is_a_clear_error()
    {
        var config = new SelectionConfigObject
        {
            selectionProbSetList = [Set(0, 2, (SelectionType.LegendarySummon, 4))],
            buffEffectProbList = [new BuffEffectProb(10, 5, 40)],
        };

        var read = SelectionConfigObject.FromJson(config.ToJson());

        Assert.Equal(config.ToJson(), read.ToJson());
        Assert.Contains("\"LegendarySummon\"", config.ToJson());
        // A number where a list belongs and a file that does not exist, its name being a fresh
        // GUID, both surface as GameDataException, so callers have one type to catch.
        Assert.Throws<GameDataException>(() => SelectionConfigObject.FromJson("{ \"selectionProbSetList\": 3 }"));
        Assert.Throws<GameDataException>(() => SelectionConfigObject.Load(Path.Combine(Path.GetTempPath(), Guid.NewGuid() + ".json")));
    }
}
