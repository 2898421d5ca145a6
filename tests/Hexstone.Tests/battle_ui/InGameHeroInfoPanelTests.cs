/*
 * Checks the text StatText gives a hero's stat: equal current and base values show one number, or
 * a dash when it rounds to zero, while 12.34 over a base of 10.34 shows 10.3 followed by +2.
 */
using Hexstone.BattleUi.Hud;

namespace Hexstone.Tests.BattleUi;

public sealed class InGameHeroInfoPanelTests : EngineTestFixture
{
    [Theory]
    [InlineData(12.34f, 12.34f, 1, "12.3")]
    [InlineData(0.02f, 0.02f, 1, "-")]
    [InlineData(12.34f, 10.34f, 1, "10.3<color=#FFFFFFFF>+2</color>")]
    [InlineData(1.5f, 2f, 2, "2<color=#FFFFFFFF>-0.5</color>")]
    public void A_stat_shows_its_value_or_its_base_and_the_buffs_difference(float current, float baseValue, int decimals, string shown) =>
        Assert.Equal(shown, InGameHeroInfoPanel.StatText(current, baseValue, decimals));
}
