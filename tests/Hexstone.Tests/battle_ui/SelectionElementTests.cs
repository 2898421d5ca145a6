/*
 * Checks two static text functions of SelectionElement: Signed, which writes a percentage, and
 * Describe, which picks a card's description from the kind of selection and its values.
 */
using Hexstone.BattleUi.PopUps;
using Hexstone.Framework.Data;
using Hexstone.Framework.Selection;
using Hexstone.Tests.Framework;
using Keys = Hexstone.Framework.ResourceKeys.LocalizationKeys;

namespace Hexstone.Tests.BattleUi;

/// <summary>Without a localization manager each word reads as its id, so the fills show through.</summary>
public sealed class SelectionElementTests : EngineTestFixture
{
    /// <summary>
    /// A negative amount carries its own minus, a positive one is given a plus, and zero gets no
    /// sign.
    /// </summary>
    [Theory]
    [InlineData(-10f, "-10%")]
    [InlineData(12.5f, "+12.5%")]
    [InlineData(0f, "0%")]
    public void An_amount_is_written_with_its_sign(float amount, string shown) => Assert.Equal(shown, SelectionElement.Signed(amount));

    /// <summary>
    /// The first two rows are both hero type buffs and must still get different keys. They differ
    /// in constructor and in the second number, 0 against 5, so a change to either path should keep
    /// this pair apart.
    /// </summary>
    public static TheoryData<ISelectionEffect, string> Descriptions => new()
    {
        { new SelectionHeroTypeBuff(new BuffEffectProb(10, 0, 1), BuffEffectType.AttackPower, HeroType.Fire), Keys.PopupSelectionDescriptionHeroBuff },
        { new SelectionHeroTypeBuff(new BuffEffectProb(10, 5, 1), HeroType.Fire, new ScriptedRandom(0)), Keys.PopupSelectionDescriptionHeroBuff2 },
        { new SelectionCreateSocket(), Keys.PopupSelectionDescriptionSocket },
        { new SelectionActiveSkill(ActiveSkillType.AllEnemyAttack, 50, 10), Keys.PopupSelectionDescriptionAttackAllEnemy },
        { new SelectionSpawnTurret(TurretType.Slow, 50), Keys.PopupSelectionDescriptionTurretSlow },
        { new SelectionLegendarySummon(), Keys.PopupSelectionDescriptionLegendaryHero },
    };

    [Theory]
    [MemberData(nameof(Descriptions))]
    public void A_card_takes_the_description_of_its_kind(ISelectionEffect option, string key) =>
        Assert.Equal(key, SelectionElement.Describe(option));
}
