/*
 * Tests how the Normal mode's enemy registry chooses bosses, counts enemies, pays for kills and
 * picks install spots. Resume stores an ongoing game at a given stage and builds the battle scene
 * from it, so it must run before anything else in a test. The tests then start play through the
 * flow or ask the registry directly, and step the host to let spawns and rewards happen. The
 * expected bosses are read from the first chapter's data.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Hexstone.Battle.Frame;
using Hexstone.Framework.Data;
using Hexstone.Framework.Startup;
using Hexstone.Modes.Normal;
using Hexstone.Tests.Battle.Frame;
using NormalEnemyManager = Hexstone.Modes.Normal.EnemyManager;
using NormalFlowManager = Hexstone.Modes.Normal.FlowManager;

namespace Hexstone.Tests.Modes.Normal;

/// <summary>The Normal enemy registry in the Normal scene: boss stages, their rewards, extra enemies and install spots.</summary>
public sealed class NormalEnemyManagerTests : BattleFrameFixture
{
    /// <summary>
    /// Stays null until Resume loads the scene, and the Flow and Enemies properties depend on it.
    /// </summary>
    private BattleScene battle = null!;

    private NormalFlowManager Flow => (NormalFlowManager)battle.Flow;

    private NormalEnemyManager Enemies => (NormalEnemyManager)battle.Enemies;

    private void Resume(int stage)
    {
        User.GetProfile().Load(new JsonObject { ["isCompletedSocketTutorial"] = true, ["isCompletedStageGameTutorial"] = true });
        var deck = User.GetDeckList().GetDecks()[User.GetProfile().GetNowDeckIndex()].heroTypeList;
        // The scene builder is given no stage, so the stage has to be stored here before the scene
        // is loaded.
        User.GetOngoingGame().Capture(1, stage, false, 3, 0, 0, deck, [.. User.GetSocketBoard().GetSockets().Values],
            new Dictionary<Vector2, HeroType>());
        Global.AddComponent<GlobalGameManager>().SetChapter(1);
        LoadScene("normal-enemies", () => battle = NormalSceneBuilder.BuildBattle());
    }

    /// <summary>
    /// The entry is the stage divided by ten, rounded down, minus one: 9 gives -1 and no boss, 10
    /// and 19 give entry 0, and 20 gives entry 1.
    /// </summary>
    [Theory]
    [InlineData(9, -1)]
    [InlineData(10, 0)]
    [InlineData(19, 0)]
    [InlineData(20, 1)]
    public void The_boss_type_is_that_of_the_current_block_of_ten_stages(int stage, int entry)
    {
        Resume(stage);
        var bosses = Registry.chapterDataTable[1].bossType;

        Assert.Equal(entry < 0 ? BossType.NotBoss : bosses[entry], Enemies.GetBossType());
    }

    [Fact]
    public void A_boss_stage_has_one_boss_whose_kill_pays_summons_and_one_legendary_summon()
    {
        Resume(10);
        var boss = Registry.chapterDataTable[1].bossType[0];
        var board = battle.Board;
        // Both counts are taken before play starts, so the gains below cover the kill and the
        // stage clear together.
        var (summons, legendary) = (board.GetSummonCount(), board.GetLegendarySummonCount());
        Flow.StartPlay();
        Host.Step();
        var enemy = Assert.Single(Enemies.GetEnemyList());
        Assert.True(enemy.IsBoss);
        Assert.Equal(1, Enemies.GetSpawnCount());

        enemy.TakeUnrecordedDamage(enemy.MaxHp * 2f, playSound: false);
        Host.StepSeconds(4f);

        // The kill pays by kind of boss, and clearing the stage adds its own reward on top, since
        // the boss was its one enemy.
        var reward = boss == BossType.GeneralBoss ? NormalRules.GeneralBossSummonReward : NormalRules.SkillBossSummonReward;
        Assert.Equal(summons + reward + NormalRules.StageSummonReward, board.GetSummonCount());
        Assert.Equal(legendary + 1, board.GetLegendarySummonCount());
        Assert.Equal(11, Flow.GetStage());
    }

    [Fact]
    public void Extra_enemies_of_a_stage_count_towards_its_clear_and_a_removal_counts_even_when_the_enemy_is_gone()
    {
        Resume(2);
        Flow.StartPlay();
        Host.Step();
        var first = Enemies.GetEnemyList()[0];
        Enemies.CreateSummon([EnemyType.Standard, EnemyType.Standard], 0.1f, new CancellationTokenSource());
        Host.StepSeconds(0.5f);
        // The count of four includes the two extra enemies, so the stage now needs four removals
        // to be cleared.
        Assert.Equal(4, Enemies.GetSpawnCount());

        Enemies.OnEnemyRemoved(first, false);
        // The same enemy is reported again after it has left the list, and the count still rises
        // to 2. With 2 of 4 removed, the stage keeps running.
        Enemies.OnEnemyRemoved(first, false);
        Assert.Equal(2, Enemies.GetRemovedCount());
        Assert.True(Flow.IsStageRunning);
    }

    [Fact]
    public void Install_spots_fall_on_the_sides_enemies_walk_about_half_on_the_bottom()
    {
        Resume(1);
        // The fixed seed makes the shares below repeatable.
        Enemies.Random = new Random(11);
        var corners = BattleSceneBuilder.CornerPositions;
        var (bottom, left, right, top) = (0, 0, 0, 0);
        const int draws = 20000;
        for (var i = 0; i < draws; i++)
        {
            var at = Enemies.GetRandomPathPosition(null);
            // A point on a bottom corner counts as bottom because that side is tested first.
            // Whatever matches none of the three sides must lie on the top.
            if (at.Y == corners[1].Y)
            {
                bottom++;
            }
            else if (at.X == corners[0].X)
            {
                left++;
            }
            else if (at.X == corners[3].X)
            {
                right++;
            }
            else
            {
                Assert.Equal(corners[3].Y, at.Y);
                // The top side is used only between the goal and the right-hand corner, which is
                // why its share is so small.
                Assert.InRange(at.X, NormalSceneBuilder.GoalPosition.X, corners[3].X);
                top++;
            }
        }

        // The middle values 0.50, 0.20, 0.24 and 0.06 add up to one. With 20000 draws, chance
        // moves a share by well under a hundredth, so these bands are wide enough for noise but
        // not for a wrong weighting.
        Assert.InRange(bottom / (float)draws, 0.48f, 0.52f);
        Assert.InRange(left / (float)draws, 0.18f, 0.22f);
        Assert.InRange(right / (float)draws, 0.22f, 0.26f);
        Assert.InRange(top / (float)draws, 0.05f, 0.07f);
    }
}
