/*
 * Checks how the Normal HUD's stage gauge and stage-clear banner look and move for given chapters
 * and stages. The constructor installs a registry with two added chapters, subscribes to the
 * stage-finish event and only then builds the scene, from which the tests take the HUD. The gauge
 * tests call Build or SetStage and compare positions with points between the gauge's two ends. The
 * banner tests set its content or run its whole show, then step time to see the result. The
 * registry, the HUD and the list of events are shared by the helpers and tests.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Startup;
using Hexstone.Modes.Normal;
using Hexstone.Tests.Battle.Frame;
using NormalUIManager = Hexstone.Modes.Normal.UIManager;

namespace Hexstone.Tests.Modes.Normal;

/// <summary>
/// The Normal HUD's stage panels as the scene builds them: the gauge with its boss icons, dots and marker, and the
/// stage-clear banner with its chapter-clear content. Two short chapters are added to the committed ones.
/// </summary>
public sealed class NormalPanelTests : BattleFrameFixture
{
    private const int ShortChapter = 50;
    private const int TinyChapter = 51;
    /// <summary>
    /// Holds the committed chapters and the two added ones. Lookups that may concern an added
    /// chapter go through this field.
    /// </summary>
    private readonly GlobalDataManager registry;
    private readonly List<(GlobalEventType Type, object? Payload)> events = [];
    private NormalUIManager hud = null!;

    public NormalPanelTests()
    {
        // The added chapters are copies of the first one with another number, stage count and boss
        // list, so their remaining values stay valid.
        var first = Registry.chapterDataTable[1];
        registry = new GlobalDataManager(Registry.Lists with
        {
            chapterDataList =
            [
                .. Registry.Lists.chapterDataList,
                first with { chapter = ShortChapter, stageCount = 23, bossType = [BossType.GeneralBoss, BossType.GeneralBoss] },
                first with { chapter = TinyChapter, stageCount = 4, bossType = [] },
            ],
        });
        registry.UserData.CreateParts();
        registry.UserData.GetProfile().Load(new JsonObject { ["isCompletedSocketTutorial"] = true });
        // The new registry has to be in the global table before the scene is built, so that the
        // HUD finds the added chapters.
        GlobalManagerTable.DataManager = registry;
        Events.Subscribe([GlobalEventType.FinishClearStage], (type, _, payload) => events.Add((type, payload)));
        Global.AddComponent<GlobalGameManager>().SetChapter(1);
        LoadScene("normal-panels", () => hud = (NormalUIManager)NormalSceneBuilder.BuildBattle().Hud);
    }

    private StageGaugePanel Gauge => hud.StageGaugePanel!;

    private StageClearPanel Banner => hud.StageClearPanel!;

    /// <summary>Where the gauge puts a share of the chapter, between its two ends.</summary>
    private Vector2 GaugePoint(float share) => Vector2.Lerp(Gauge.LeftPosTrans!.LocalPosition, Gauge.RightPosTrans!.LocalPosition, share);

    /// <summary>
    /// Positions come from float interpolation, so a small distance is allowed instead of exact
    /// equality.
    /// </summary>
    private static void Near(Vector2 expected, Vector2 actual) => Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"{actual} is not at {expected}");

    private void FinishStageTutorial(bool done) =>
        registry.UserData.GetProfile().Load(new JsonObject { ["isCompletedSocketTutorial"] = true, ["isCompletedStageGameTutorial"] = done });

    [Fact]
    public void A_chapter_whose_middle_boss_is_a_general_one_shows_only_the_later_bosses_and_the_last_as_the_final_icon()
    {
        // Guards the data the rest of the test relies on: should the chapter's bosses change, this
        // fails first and shows why.
        Assert.Equal([BossType.GeneralBoss, BossType.PassiveHeal, BossType.ActiveNoDamage], Registry.chapterDataTable[1].bossType);

        Gauge.Build(1, 1);

        // The three entries belong to stages 10, 20 and 30. The general boss at 10 is left out, 20
        // becomes a middle icon at two thirds, and 30 is the chapter's end and gets the final
        // icon.
        Assert.Equal([20, 30], StageGaugePanel.BossStages(1));
        Assert.True(Gauge.FinalBossIconTrans!.GameObject.ActiveSelf);
        Near(GaugePoint(1f), Gauge.FinalBossIconTrans.LocalPosition);
        Near(GaugePoint(2f / 3f), Gauge.MiddleBossIconTransList[0].LocalPosition);
        Assert.Equal(1, Gauge.MiddleBossIconTransList.Count(icon => icon.GameObject.ActiveSelf));
    }

    [Fact]
    public void The_tutorial_chapter_shows_an_icon_for_every_boss_entry()
    {
        Gauge.Build(0, 1);

        // Chapter 0 keeps all its entries. Stage 30 takes the final icon, which leaves 10 and 20
        // as the two middle ones.
        Assert.Equal([10, 20, 30], StageGaugePanel.BossStages(0));
        Assert.Equal(2, Gauge.MiddleBossIconTransList.Count(icon => icon.GameObject.ActiveSelf));
        Near(GaugePoint(1f / 3f), Gauge.MiddleBossIconTransList[0].LocalPosition);
    }

    /// <summary>
    /// The number of dots is the stage count divided by five, rounded down: 23 stages give four, 4
    /// give none and 30 give six. At stage 12 the dots for 5 and 10 are lit and the one for 15 is
    /// not.
    /// </summary>
    [Theory]
    [InlineData(ShortChapter, 1, new[] { 5, 10, 15, 20 }, new int[0])]
    [InlineData(ShortChapter, 12, new[] { 5, 10, 15, 20 }, new[] { 5, 10 })]
    [InlineData(TinyChapter, 4, new int[0], new int[0])]
    [InlineData(1, 30, new[] { 5, 10, 15, 20, 25, 30 }, new[] { 5, 10, 15, 20, 25, 30 })]
    public void A_dot_stands_every_five_stages_of_the_chapter_and_is_lit_once_its_stage_is_reached(int chapter, int stage, int[] dots, int[] lit)
    {
        var stageCount = registry.chapterDataTable[chapter].stageCount;

        Gauge.Build(chapter, stage);
        Host.StepSeconds(0.3f);

        var shown = Gauge.StageGaugeDotList.Where(d => d.GameObject.ActiveSelf).ToList();
        Assert.Equal(dots.Length, shown.Count);
        for (var i = 0; i < dots.Length; i++)
        {
            Near(GaugePoint(dots[i] / (float)stageCount), shown[i].Transform.LocalPosition);
        }

        // Dot and stage share an index, so this picks the stages whose dots are lit and compares
        // them with the expected ones.
        Assert.Equal(lit, dots.Where((_, i) => shown[i].IsLit));
        // The added chapters have no final icon: one has just general bosses and the other has no
        // bosses.
        Assert.Equal(chapter == 1, Gauge.FinalBossIconTrans!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Moving_to_the_tenth_stage_fills_a_third_in_a_fifth_of_a_second_and_lights_its_dot()
    {
        Gauge.Build(1, 9);
        // With true the gauge jumps to the stage at once. With false, as in the next call, it
        // starts a timed move, so the fill still reads 9/30 right after it.
        Gauge.SetStage(1, 9, true);

        Gauge.SetStage(1, 10, false);
        Assert.Equal(9f / 30f, Gauge.GaugeFrontImage!.FillAmount, 3);
        Host.StepSeconds(StageGaugePanel.MoveSeconds + 0.05f);

        Assert.Equal(1f / 3f, Gauge.GaugeFrontImage.FillAmount, 3);
        Near(GaugePoint(1f / 3f), Gauge.StagePointTrans!.LocalPosition);
        // Dots stand five stages apart from stage 5 on, so index 1 is stage 10, just reached, and
        // index 2 is stage 15, still ahead.
        Assert.True(Gauge.StageGaugeDotList[1].IsLit);
        Assert.False(Gauge.StageGaugeDotList[2].IsLit);
        Assert.Equal(NormalWords.Stage + " 10", Gauge.StageText!.Value);
    }

    /// <summary>
    /// The same chapter 1 is called the tutorial while the stage tutorial is unfinished, and by its
    /// number afterwards.
    /// </summary>
    [Theory]
    [InlineData(false, NormalWords.Tutorial)]
    [InlineData(true, NormalWords.Chapter + "1")]
    public void The_chapters_last_stage_shows_the_chapter_clear_picture_and_names_the_tutorial_until_it_is_done(bool tutorialDone, string name)
    {
        FinishStageTutorial(tutorialDone);

        Banner.SetContent(1, 30, 1);
        Banner.SlideIn();
        Host.StepSeconds(0.6f);

        Assert.False(Banner.StageClearContent!.ActiveSelf);
        Assert.True(Banner.ChapterClearContent!.ActiveSelf);
        Assert.Equal(Vector2.One, Banner.ChapterClearImageTrans!.LocalScale);
        Assert.Equal(StageClearPanel.ImageTurnDegrees, Banner.ChapterClearImageTrans.LocalRotation, 3);
        // Puts the placeholder back where the name was inserted, so the text can be compared with
        // its template. A wrong name would not be replaced, and the comparison would fail.
        Assert.Equal(NormalWords.ChapterClear, Banner.ChapterClearText!.Value.Replace(name, "{a}", StringComparison.Ordinal));
    }

    [Fact]
    public void The_banners_own_show_unfolds_it_calls_back_and_raises_the_stage_finish_once_it_has_faded()
    {
        var calls = new List<string>();
        var height = Banner.PanelRect!.SizeDelta.Y;
        // The banner starts folded to zero height, which gives the later height check its meaning.
        Assert.Equal(0f, height);

        Banner.Show(1, 7, 1, () => calls.Add("opened"), () => calls.Add("finished"));
        Assert.True(Banner.StageClearContent!.ActiveSelf);
        Assert.Equal("+1", Banner.SummonRewardCountText!.Value);
        Host.StepSeconds(0.55f);
        // At 0.55 seconds the banner has unfolded and made its first callback. The second callback
        // and the event must still be waiting.
        Assert.Equal(["opened"], calls);
        Assert.True(Banner.PanelRect.SizeDelta.Y > 200f);
        Assert.Empty(events);

        Host.StepSeconds(1f);

        Assert.Equal(["opened", "finished"], calls);
        Assert.False(Banner.IsShowing);
        // The event is raised once and carries the cleared stage, 7, as its payload. Raising it
        // early would have failed the empty check above.
        Assert.Equal([(GlobalEventType.FinishClearStage, (object?)7)], events);
    }
}
