/*
 * Checks the selection options one by one: the ranges of their random counts, how buffs fill one
 * or two effects, what survives saving, and which kind each reports. Buffs take their amounts from
 * a shared strength and their effect types from a generator or an explicit argument. Saved forms
 * are read back through the constructor that takes a JSON object.
 */
using System.Text.Json.Nodes;
using Hexstone.Framework.Data;
using Hexstone.Framework.Selection;

namespace Hexstone.Tests.Selection;

public sealed class SelectionEffectTests
{
    /// <summary>
    /// First amount 20, second amount 10; the weight of 1 plays no part when a buff is built
    /// directly from it.
    /// </summary>
    private static readonly BuffEffectProb Strength = new(20, 10, 1);

    [Fact]
    public void Summon_and_enemy_counts_stay_inside_their_ranges()
    {
        // 500 draws over at most six values make a missing value very unlikely, and the fixed seed
        // keeps the result repeatable. Comparing whole sets checks both ends of each range and the
        // values between.
        var random = new Random(7);
        var summons = Enumerable.Range(0, 500).Select(_ => new SelectionGainSummonCount(random).summonCount).ToHashSet();
        var enemies = Enumerable.Range(0, 500).Select(_ => new SelectionOverEnemyCount(random).enemyCount).ToHashSet();

        Assert.Equal([1, 2, 3], summons.Order());
        Assert.Equal([4, 5, 6, 7, 8, 9], enemies.Order());
    }

    [Fact]
    public void A_two_effect_buff_takes_both_amounts_and_the_other_effect_second()
    {
        var random = new Random(3);
        var buffs = Enumerable.Range(0, 50).Select(_ => new SelectionHeroTypeBuff(Strength, HeroType.Wind, random)).ToList();

        Assert.All(buffs, b =>
        {
            Assert.NotEqual(b.effectType1, b.effectType2);
            Assert.Equal((20f, 10f), (b.effectAmount1, b.effectAmount2));
            Assert.True(b.HasSecondEffect);
        });
        // Two distinct first effects show that the generator decides which effect leads, while the
        // amounts stay 20 first and 10 second.
        Assert.Equal(2, buffs.Select(b => b.effectType1).Distinct().Count());
    }

    [Fact]
    public void A_buff_whose_second_amount_is_zero_has_no_second_effect()
    {
        // Naming the effect gives a single-effect buff: the second amount is 0 although the
        // strength carries 10. The grade buff below gets there differently, from a strength whose
        // second amount is itself 0.
        var single = new SelectionHeroTypeBuff(Strength, BuffEffectType.AttackSpeed, HeroType.Poison);
        var grade = new SelectionGradeTypeBuff(new BuffEffectProb(15, 0, 1), GradeType.Epic, new Random(1));

        Assert.Equal((BuffEffectType.AttackSpeed, 20f, 0f), (single.effectType1, single.effectAmount1, single.effectAmount2));
        Assert.False(single.HasSecondEffect);
        Assert.False(grade.HasSecondEffect);
    }

    [Fact]
    public void The_saved_form_keeps_only_the_first_effect()
    {
        var buff = new SelectionHeroTypeBuff(Strength, HeroType.Fire, new Random(5));

        var json = buff.ToJson();
        // Going through text gives parsed JSON values, whereas the last assertion reads the
        // in-memory nodes directly; the constructor has to accept both.
        var read = new SelectionHeroTypeBuff(JsonNode.Parse(json.ToJsonString())!.AsObject());

        Assert.Equal(["heroType", "effectType1", "effectAmount1"], json.Select(p => p.Key));
        Assert.Equal((buff.heroType, buff.effectType1, 20f), (read.heroType, read.effectType1, read.effectAmount1));
        // The second effect is not written, so a buff that had two comes back with one.
        Assert.Equal(0, read.effectAmount2);
        Assert.False(read.HasSecondEffect);
        Assert.Equal(read.heroType, new SelectionHeroTypeBuff(buff.ToJson()).heroType);
    }

    [Fact]
    public void Saved_enumeration_numbers_are_truncated()
    {
        // 2.9 becomes 2, where rounding would give 3. Only the enumeration fields are cut; the
        // amount keeps its 12.5.
        var read = new SelectionHeroTypeBuff(JsonNode.Parse("""{"heroType":2.9,"effectType1":1.4,"effectAmount1":12.5}""")!.AsObject());

        Assert.Equal(((HeroType)2, BuffEffectType.AttackSpeed, 12.5f), (read.heroType, read.effectType1, read.effectAmount1));
    }

    [Fact]
    public void A_saved_form_without_a_number_is_a_format_error()
    {
        // Enumerations are saved as numbers, so a name is refused, and a missing field raises the
        // same FormatException as a wrong one.
        Assert.Throws<FormatException>(() =>
            new SelectionHeroTypeBuff(JsonNode.Parse("""{"heroType":"Fire","effectType1":0,"effectAmount1":5}""")!.AsObject()));
        Assert.Throws<FormatException>(() => new SelectionHeroTypeBuff(new JsonObject { ["heroType"] = 1 }));
    }

    /// <summary>
    /// Repeated grades are kept, and All is appended even to an empty list, so the result is never
    /// empty.
    /// </summary>
    [Theory]
    [InlineData(new GradeType[0], new[] { EnchantEffectGrade.All })]
    [InlineData(new[] { GradeType.Rare, GradeType.Rare, GradeType.Legendary },
        new[] { EnchantEffectGrade.Rare, EnchantEffectGrade.Rare, EnchantEffectGrade.Legendary, EnchantEffectGrade.All })]
    public void An_enchant_option_takes_the_grades_in_order_and_ends_with_all(GradeType[] grades, EnchantEffectGrade[] expected)
    {
        Assert.Equal(expected, new SelectionEnchantSocket(grades).gradeList);
    }

    [Fact]
    public void Every_option_reports_its_own_kind()
    {
        var random = new Random(1);
        ISelectionEffect[] options =
        [
            new SelectionHeroTypeBuff(Strength, HeroType.Fire, random), new SelectionGradeTypeBuff(Strength, GradeType.Rare, random),
            new SelectionCreateSocket(), new SelectionAddPlayerHp(), new SelectionGainSummonCount(random),
            new SelectionOverEnemyCount(random), new SelectionActiveSkill(ActiveSkillType.AllEnemyAttack, 50, 10),
            new SelectionSpawnTurret(TurretType.Slow, 50), new SelectionEnchantSocket([]), new SelectionReplaceBuff(random),
            new SelectionDoubleAndHalf(random), new SelectionLegendarySummon(),
        ];

        // GetValues returns the kinds in ascending numeric order, so the options above must follow
        // that order, and a new kind fails this test until an option for it is added.
        Assert.Equal(Enum.GetValues<SelectionType>(), options.Select(o => o.GetSelectionType()));
    }
}
