/*
 * Checks the strip of icons for the buffs a player has selected, using the panel that the real
 * Wave HUD builder produces. The constructor builds the HUD, runs a frame and keeps the panel; the
 * tests add selections to it and read its Icons in the order they were added. Buffs for the same
 * hero type or grade gather in one icon, while replace choices do not.
 */
using Hexstone.BattleUi.Hud;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Selection;
using Hexstone.Framework.Ui;
using Hexstone.Modes.Wave;
using Hexstone.Tests.Framework;
using WaveUIManager = Hexstone.Modes.Wave.UIManager;

namespace Hexstone.Tests.BattleUi;

public sealed class SelectedEffectIconPanelTests : EngineTestFixture
{
    private static readonly BuffEffectProb Strength = new(10, 0, 1);
    private readonly SelectedEffectIconPanel strip;

    public SelectedEffectIconPanelTests()
    {
        var canvas = UiBuild.Canvas("WaveUI", 10);
        // The canvas stays inactive while the manager is added and the HUD is built, so the
        // manager goes live only when its parts are in place.
        canvas.GameObject.SetActive(false);
        var hud = canvas.GameObject.AddComponent<WaveUIManager>();
        WaveHudBuilder.Build(hud, canvas.Transform, canvas.Transform);
        canvas.GameObject.SetActive(true);
        Host.Step();
        strip = (SelectedEffectIconPanel)hud.SelectedEffectIconPanel!;
    }

    /// <summary>
    /// Four buffs give three icons: the two Fire buffs share the first although their effects
    /// differ, while Ice and the Rare grade get their own. The first number in 2/5 is the count of
    /// gathered buffs.
    /// </summary>
    [Fact]
    public void Buffs_of_one_hero_type_or_grade_share_one_icon_that_counts_them()
    {
        strip.AddHeroTypeBuff(new SelectionHeroTypeBuff(Strength, BuffEffectType.AttackPower, HeroType.Fire));
        strip.AddHeroTypeBuff(new SelectionHeroTypeBuff(Strength, BuffEffectType.AttackSpeed, HeroType.Fire));
        strip.AddHeroTypeBuff(new SelectionHeroTypeBuff(Strength, BuffEffectType.AttackPower, HeroType.Ice));
        strip.AddGradeBuff(new SelectionGradeTypeBuff(Strength, GradeType.Rare, new ScriptedRandom(0)));
        Host.StepSeconds(SelectedEffectIcon.AppearSeconds + 0.1f);

        Assert.Equal(3, strip.Icons.Count);
        Assert.Equal(2, strip.Icons[0].Selections.Count);
        Assert.Equal("2/5", strip.Icons[0].CountText!.Value);
        Assert.Equal(1f, strip.Icons[0].CanvasGroup!.Alpha, 2);
    }

    /// <summary>
    /// Two replace choices of the same kind still make two icons, and their count text is hidden
    /// since there is nothing to gather.
    /// </summary>
    [Fact]
    public void A_replace_choice_gets_an_icon_of_its_own_whose_tap_opens_its_description()
    {
        strip.AddSelection(new SelectionReplaceBuff(new ScriptedRandom(0)));
        strip.AddSelection(new SelectionReplaceBuff(new ScriptedRandom(0)));
        var icon = strip.Icons[0];

        Assert.Equal(2, strip.Icons.Count);
        Assert.False(icon.CountText!.GameObject.ActiveSelf);
        icon.EffectInfoButton!.OnClick.Invoke();
        Assert.True(icon.DescriptionObject!.ActiveSelf);
        Assert.Equal(ResourceKeys.LocalizationKeys.PopupSelectionDescriptionReplaceBuff, icon.DescriptionText!.Value);
    }
}
