/*
 * Tests the battle HUD's UIManager on its own, without a battle scene: the constructor adds it to
 * an empty object and assigns just the parts under test. The tests set a speed, a summon count, a
 * chosen buff or the connection state, then read the HUD's objects, texts and flags. A recording
 * strip stands in for the icon panel, and the connection test installs a backend globally and
 * removes it afterwards.
 */
using Hexstone.Backend;
using Hexstone.Backend.Common;
using Hexstone.Battle.Frame;
using Hexstone.Engine;
using Hexstone.Engine.Rendering;
using Hexstone.Engine.UI;
using Hexstone.Framework.Data;
using Hexstone.Framework.Selection;
using Hexstone.Profile;
using UIManager = Hexstone.Battle.Frame.UIManager;

namespace Hexstone.Tests.Battle.Frame;

public sealed class UIManagerTests : BattleFrameFixture
{
    private readonly UIManager hud;
    /// <summary>
    /// The index is what the speed cases refer to: 0 and 1 are the general and super contents, 2
    /// and 3 the general steps, 4 to 6 the super steps.
    /// </summary>
    private readonly GameObject[] marks;

    public UIManagerTests()
    {
        hud = new GameObject("hud").AddComponent<UIManager>();
        marks = [.. Enumerable.Range(0, 7).Select(i => new GameObject("mark" + i))];
        (hud.GeneralFastContentObj, hud.SuperFastContentObj, hud.GeneralFastStep1Obj, hud.GeneralFastStep2Obj) =
            (marks[0], marks[1], marks[2], marks[3]);
        (hud.SuperFastStep1Obj, hud.SuperFastStep2Obj, hud.SuperFastStep3Obj) = (marks[4], marks[5], marks[6]);
        hud.FastText = new GameObject("fast").AddComponent<Text>();
    }

    /// <summary>
    /// The general set has marks for steps 0 and 1 only, so step 2 shows its content, index 0, with
    /// no mark but still the label X2. Step 7 is beyond the super set's marks and likewise shows
    /// the content alone with X2.
    /// </summary>
    [Theory]
    [InlineData(false, 0, new[] { 0, 2 }, "X1")]
    [InlineData(false, 1, new[] { 0, 3 }, "X1.5")]
    [InlineData(false, 2, new[] { 0 }, "X2")]
    [InlineData(true, 0, new[] { 1, 4 }, "X1")]
    [InlineData(true, 2, new[] { 1, 6 }, "X2")]
    [InlineData(true, 7, new[] { 1 }, "X2")]
    public void The_speed_display_shows_its_set_and_exactly_the_mark_of_the_step(bool gained, int step, int[] shown, string label)
    {
        SetFirstIapReward(gained);

        hud.ShowGameSpeed(step);

        // Compares the whole list of active objects, so a mark left over from another step or set
        // fails the case.
        Assert.Equal(shown, Enumerable.Range(0, marks.Length).Where(i => marks[i].ActiveSelf));
        Assert.Equal(label, hud.FastText!.Value);
    }

    [Theory]
    [InlineData(3, true, 1f)]
    [InlineData(0, true, 0f)]
    public void A_summon_count_colours_its_text_and_the_legendary_face_follows_the_count_not_the_switch(int count, bool enabled, float green)
    {
        var active = new Sprite("active", 0, new Rect(0, 0, 1, 1), default);
        var inactive = new Sprite("inactive", 0, new Rect(0, 0, 1, 1), default);
        var face = new GameObject("legendary").AddComponent<Image>();
        hud.CreateLegendaryHeroButton = face.GameObject.AddComponent<Button>();
        hud.CreateLegendaryHeroButton.TargetGraphic = face;
        (hud.LegendarySummonButtonActiveSprite, hud.LegendarySummonButtonInactiveSprite) = (active, inactive);
        hud.PossibleCreateLegendaryText = new GameObject("count").AddComponent<Text>();
        hud.PossibleCreateText = new GameObject("normal").AddComponent<Text>();

        hud.SetSummonButton(true, count, enabled);
        // The normal button gets the opposite switch, which shows that the two states are kept
        // apart and that this call leaves the legendary text and face alone.
        hud.SetSummonButton(false, count, !enabled);

        Assert.Equal(count.ToString(), hud.PossibleCreateLegendaryText.Value);
        // A count of 3 gives white (1, 1, 1); a count of 0 gives red (1, 0, 0).
        Assert.Equal(new Color(1f, green, green), hud.PossibleCreateLegendaryText.Color);
        // In the 0 case the button is switched on and still shows the inactive face, because only
        // the count decides it.
        Assert.Same(count > 0 ? active : inactive, face.Sprite);
        Assert.Equal(enabled, hud.IsLegendarySummonEnabled);
        Assert.Equal(!enabled, hud.IsNormalSummonEnabled);
    }

    [Fact]
    public void Applied_choices_reach_the_strip_by_their_kind_and_a_hud_without_a_strip_ignores_them()
    {
        var buff = new SelectionHeroTypeBuff(new BuffEffectProb(10, 5, 1), BuffEffectType.AttackPower, HeroType.Fire);
        var grade = new SelectionGradeTypeBuff(new BuffEffectProb(10, 5, 1), GradeType.Rare, new Random(3));
        var replace = new SelectionReplaceBuff(new Random(3));
        // No strip is assigned yet, so this call has to do nothing. The buff is not kept for later
        // either: the strip ends up with it once, from the second call.
        hud.AddHeroTypeBuffIcon(buff);

        var strip = new RecordingStrip();
        hud.SelectedEffectIconPanel = strip;
        hud.AddHeroTypeBuffIcon(buff);
        hud.AddGradeBuffIcon(grade);
        hud.AddSelectionIcon(replace);

        Assert.Equal([buff, grade, replace], strip.Added);
    }

    [Fact]
    public void Without_a_connection_the_check_fails_and_says_so_only_when_asked()
    {
        // The services are installed for the whole process, so the finally block has to take them
        // out again before other tests run.
        var services = BackendServices.Start(BackendOptions.Headless(DataDir, NullBackendLog.Instance));
        GameBackend.Use(services);
        try
        {
            // Shows that the check passes while connected, so the failure below comes from going
            // offline.
            Assert.True(hud.CheckInternet(true));
            services.Connectivity.IsOffline = true;

            Assert.False(hud.CheckInternet(false));
            // The failed check was made with false, so it must not open a pop-up.
            Assert.Empty(hud.GetOpenedPopUpList());
        }
        finally
        {
            GameBackend.Use(null);
        }
    }

    /// <summary>
    /// Puts all kinds of selection into one list, which makes their order across the three methods
    /// visible.
    /// </summary>
    private sealed class RecordingStrip : ISelectedEffectIconPanel
    {
        public List<object> Added { get; } = [];

        public void AddHeroTypeBuff(SelectionHeroTypeBuff selection) => Added.Add(selection);

        public void AddGradeBuff(SelectionGradeTypeBuff selection) => Added.Add(selection);

        public void AddSelection(ISelectionEffect selection) => Added.Add(selection);
    }
}
