/*
 * Plays the Wave battle scene headless and checks its state after set stretches of host time. The
 * constructor puts the committed game data into the global table, then each test calls Load, which
 * sets the chapter, builds the scene and leaves it in the battle field. From there a test drives
 * the managers directly, lets time run through Host, and reads the result from the board, the
 * enemies or a pop-up. A fresh profile plays the tutorial game, so tests that need an ordinary
 * game load a profile marked as finished before they call Load.
 */
using System.Numerics;
using Hexstone.Battle.Enemies;
using Hexstone.Battle.Frame;
using Hexstone.BattleUi.Hud;
using Hexstone.BattleUi.PopUps;
using Hexstone.Engine;
using Hexstone.Engine.Pools;
using Hexstone.Engine.Rendering;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Selection;
using Hexstone.Framework.Startup;
using Hexstone.Modes.Wave;
using Hexstone.Tests.Battle.Frame;
using Hexstone.Tests.Data;
using Hexstone.Tests.Framework.Wiring;
using UiKeys = Hexstone.Framework.ResourceKeys.PoolKeys.UIPoolKeys;

namespace Hexstone.Tests.Modes.Wave;

/// <summary>The Wave scene as the game builds it, played headless: enemies walk in and summoned heroes shoot them.</summary>
public sealed class WaveSceneTests : BattleFrameFixture
{
    /// <summary>
    /// Set by the build callback inside Load, so it is null until a test has called Load.
    /// </summary>
    private BattleScene battle = null!;

    /// <summary>The committed game data, whose default deck the board is built from.</summary>
    public WaveSceneTests()
    {
        // xUnit makes a new instance for every test case, theory rows included, so each case
        // starts with a freshly loaded registry in the global table. The registry must be in place
        // before Load, since the board's deck comes from it.
        var registry = GameDataFile.Load(Path.Combine(DataFixture.CommittedContent, GameDataFile.FileName));
        registry.UserData.CreateParts();
        GlobalManagerTable.DataManager = registry;
    }

    private void Load(int chapter)
    {
        // The chapter goes in before the scene is built; the flow manager later reports this same
        // number.
        Global.AddComponent<GlobalGameManager>().SetChapter(chapter);
        LoadScene("wave-test", () => battle = WaveSceneBuilder.BuildBattle());
    }

    /// <summary>A fresh player's game is the tutorial's: summoning as its first step asks keeps the game from stopping for it.</summary>
    private void PlayTheFirstSummon()
    {
        // The summon comes at 2.5 seconds, inside the three-second countdown, and the helper
        // returns at 4.5 seconds, after it has ended. A summon made after the countdown would find
        // the game already stopped by the tutorial.
        Host.StepSeconds(2.5f);
        battle.Board.Summon();
        Host.StepSeconds(2f);
    }

    /// <summary>
    /// Chapter 0 has no data of its own here: GetChapter still answers 0 while GetDataChapter
    /// answers 1. Chapters 1 and 3 play their own data.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    [InlineData(0, 1)]
    public void The_scene_holds_the_wave_managers_and_lets_the_first_enemy_in_at_the_gate_after_the_countdown(int chapter,
        int playedChapter)
    {
        Load(chapter);

        Assert.IsType<Hexstone.Modes.Wave.FlowManager>(battle.Flow);
        Assert.IsType<Hexstone.Modes.Wave.HeroManager>(battle.Board);
        Assert.IsType<Hexstone.Modes.Wave.Stone>(battle.Stone);
        Assert.Equal(Hexstone.Modes.Wave.Stone.ChargeCount, ((Hexstone.Modes.Wave.Stone)battle.Stone).ChargeList.Count);
        var enemies = Assert.IsType<Hexstone.Modes.Wave.EnemyManager>(battle.Enemies);
        Assert.Equal(battle.GateSpot.Position, enemies.GetEnemySpawnPosition());

        // A fresh player plays the tutorial game, whose countdown is three seconds.
        Host.StepSeconds(4.1f);
        Assert.Empty(MissingWires.WithoutGlobals(Lines(LogLevel.Error)));
        Assert.Equal(chapter, battle.Flow.GetChapter());
        Assert.Equal(playedChapter, ((Hexstone.Modes.Wave.FlowManager)battle.Flow).GetDataChapter());
        // At 4.1 seconds the countdown has been over for 1.1 seconds, which is time for exactly
        // one enemy.
        Assert.Equal(1, enemies.GetAliveCount());
        Assert.Equal(1, enemies.GetEnemyCount());
        Host.StepSeconds(1f);
        Assert.True(enemies.GetEnemyList().TrueForAll(e => e.GetComponent<Enemy>() is not null));
    }

    [Fact]
    public void Summoned_heroes_shoot_the_walking_enemies_and_the_charge_brings_more_summons()
    {
        // Read once before the loop, because every summon spends one. With four to spend, a loop
        // that compared against the live count would stop after two, when i is 2 and two are left.
        Load(1);
        Host.StepSeconds(6.5f);
        var board = (Hexstone.Modes.Wave.HeroManager)battle.Board;
        var summons = board.GetSummonCount();
        for (var i = 0; i < summons; i++)
        {
            board.Summon();
        }

        // One hero per cell for each summon spent, so none failed and none shared a cell.
        Assert.Equal(summons, board.GetHeroesByCell().Count);
        var barsSeen = false;
        // Bars come and go between hits, so the scene is sampled after each of twelve one-second
        // steps, and a single sighting is enough to keep barsSeen true.
        for (var second = 0; second < 12; second++)
        {
            Host.StepSeconds(1f);
            barsSeen |= GameObject.FindObjectsOfType<EnemyHpBar>().Any(b => b.IsShown && b.View!.GameObject.ActiveInHierarchy);
        }

        Assert.True(battle.Enemies.GetKilledEnemyCount() > 0, "no enemy was killed");
        Assert.True(barsSeen, "no hit enemy showed its bar");
        // The run counts are collected from the live scene and must agree with the managers they
        // were taken from.
        var counts = WaveRunCounts.FromScene();
        Assert.Equal(board.GetTotalSummonCount(), counts.totalSummonCount);
        Assert.Equal(battle.Enemies.GetKilledEnemyCount(), counts.killedEnemyCount);
        Assert.Equal(6, counts.deck.Count);
        // The starting summons were all spent above, so whatever is left now was earned during the
        // twelve seconds.
        Assert.True(board.GetSummonCount() >= 1, "the charge gave no summon");

        var hero = board.GetHeroesByCell().Values.First();
        GlobalManagerTable.EventManager!.Dispatch(GlobalEventType.ActiveInGameHeroInfoPanel, hero, hero);
        // The panel is looked up with inactive objects included, so a panel that failed to open is
        // still found and the next assertion reports it.
        var info = GameObject.FindObjectOfType<InGameHeroInfoPanel>(includeInactive: true)!;
        Assert.True(info.GameObject.ActiveSelf);
        Assert.All(info.HeroInfoElementList, row => Assert.NotEqual("", row.ValueText!.Value));
        GlobalManagerTable.EventManager.Dispatch(GlobalEventType.InactiveInGameHeroInfoPanel, null, null);
        Assert.False(info.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The game number takes no part in the setup. It repeats each case three times, keeps the
    /// theory rows distinct and labels the failure message.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, false)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(3, true)]
    public void In_the_first_chapter_a_board_of_six_filled_always_holds_two_heroes_to_merge_even_when_a_legendary_takes_the_last_socket(
        int game, bool legendaryLast)
    {
        BattleSave.User!.GetProfile().Load(new System.Text.Json.Nodes.JsonObject { ["isCompletedWaveGameTutorial"] = true });
        Load(1);
        Host.StepSeconds(4.5f);
        var board = (Hexstone.Modes.Wave.HeroManager)battle.Board;
        // A precondition of the test: the promise of a pair is checked for the early phase.
        Assert.True(Hexstone.Modes.Wave.HeroManager.IsEarlyPhase());
        Assert.Equal(6, board.GetSocketsByCell().Count);

        // Six extra summons are enough for six empty sockets whatever the game has granted so far.
        // The loop stops with no free cell, or with one when a legendary is to follow: five heroes
        // leave 6 - 5 = 1, which is not above 1.
        board.AddSummonCountNow(false, 6);
        while (board.GetSocketsByCell().Count - board.GetHeroesByCell().Count > (legendaryLast ? 1 : 0))
        {
            board.Summon();
        }

        if (legendaryLast)
        {
            // A legendary hero that acts on no other, so only the summoned heroes can merge.
            board.AddSummonCountNow(true, 1);
            board.CreateSelectedLegendary(HeroType.Blizzard, board.RandomFreeCell()!.Value);
        }

        Assert.True(board.IsBoardFull());
        var plain = board.GetHeroesByCell().Values.Select(h => h.GetHeroData()).Where(d => d.gradeType != GradeType.Legendary)
            .Select(d => d.heroType).ToList();
        // Fewer kinds than heroes means that some kind stands on the board twice. Fire, Ice, Fire
        // gives two kinds for three heroes and passes; five different kinds for five heroes would
        // fail.
        Assert.True(plain.Distinct().Count() < plain.Count, $"game {game}: the full board holds {string.Join(", ", plain)} beside its legendary, nothing to merge");
    }

    [Fact]
    public void A_lost_game_shows_why_and_then_the_result()
    {
        BattleSave.User!.GetProfile().Load(new System.Text.Json.Nodes.JsonObject { ["isCompletedWaveGameTutorial"] = true });
        Load(1);
        Host.StepSeconds(4.5f);
        var flow = (Hexstone.Modes.Wave.FlowManager)battle.Flow;

        flow.GameOver(true);
        // The notice opens only after the game-over delay; the extra 1.5 seconds let it come up
        // fully.
        Host.StepSeconds(Hexstone.Modes.Wave.FlowManager.GameOverDelaySeconds + 1.5f);
        var notice = battle.Hud.GetPopUp<WaveGameEndPopUp>()!;
        Assert.True(notice.IsOpen);
        Assert.Equal(0, battle.Enemies.GetEnemyCount());
        // Closing the notice is what leads on to the result, so the result is looked for only
        // after this click.
        notice.CloseButton!.OnClick.Invoke();
        Host.StepSeconds(0.3f);

        var result = battle.Hud.GetPopUp<WaveGameResultPopUp>()!;
        Assert.True(result.IsOpen);
        Assert.False(result.IsTutorialGame);
    }

    [Fact]
    public void A_loss_is_handled_once_and_leaving_before_its_notice_shows_only_the_result()
    {
        BattleSave.User!.GetProfile().Load(new System.Text.Json.Nodes.JsonObject { ["isCompletedWaveGameTutorial"] = true });
        Load(1);
        Host.StepSeconds(4.5f);
        var flow = (Hexstone.Modes.Wave.FlowManager)battle.Flow;

        // The second GameOver must change nothing, and ShowResult comes before the delayed notice
        // is due. Waiting past the delay shows that the pending notice was dropped, not merely
        // late.
        flow.GameOver(true);
        flow.GameOver(false);
        flow.ShowResult(false, true);
        Host.StepSeconds(Hexstone.Modes.Wave.FlowManager.GameOverDelaySeconds + 1.5f);

        Assert.False(battle.Hud.GetPopUp<WaveGameEndPopUp>()!.IsOpen);
        Assert.True(battle.Hud.GetPopUp<WaveGameResultPopUp>()!.IsOpen);
        Assert.Equal(0, battle.Enemies.GetEnemyCount());
    }

    [Fact]
    public void The_enemy_warning_counts_against_the_raised_alive_limit()
    {
        Load(1);
        var enemies = (Hexstone.Modes.Wave.EnemyManager)battle.Enemies;
        enemies.RaiseLimit(10, Vector2.Zero);
        var warning = ((Hexstone.Modes.Wave.UIManager)battle.Hud).WarningEnemyPanel!;

        // The panel writes its text as it runs, so one host step is needed between showing it and
        // reading it.
        warning.Show();
        Host.Step();

        // The alive count is read live, so the test pins down only the limit: the constant plus
        // the ten added above.
        Assert.Equal($"{enemies.GetAliveCount()} / {GameConstants.WaveEnemyLimit + 10}", warning.EnemyCountText!.Value);
    }

    [Fact]
    public void A_fifth_board_level_holds_the_game_on_the_effect_choice_until_a_card_is_taken()
    {
        Load(1);
        PlayTheFirstSummon();
        var board = (Hexstone.Modes.Wave.HeroManager)battle.Board;

        board.LevelUp(5);
        // The choice waits for its own delay after the level is reached; 0.05 seconds more carries
        // the host just past it.
        Host.StepSeconds(Hexstone.Modes.Wave.HeroManager.EffectChoiceDelaySeconds + 0.05f);
        var choice = battle.Hud.GetPopUp<Hexstone.Modes.Wave.SelectEffectPopUp>()!;
        Assert.True(choice.IsOpen);
        Assert.Equal(0f, Time.TimeScale);
        // The cards become selectable although the time scale is zero, so the pop-up's opening
        // does not depend on game time.
        Host.StepSeconds(1f);
        Assert.True(choice.IsSelectable);

        // The first game is the tutorial's: its three fixed buffs, without reroll or peek.
        var cards = choice.SelectionElementList.Where(c => c.GameObject.ActiveSelf).ToList();
        // Order sorts by enum value, so the three buffs may be dealt to the cards in any sequence.
        Assert.Equal([HeroType.Fire, HeroType.Wind, HeroType.Poison],
            cards.Select(c => ((SelectionHeroTypeBuff)c.Selection!).heroType).Order());
        Assert.False(choice.RerollButtonObj!.ActiveSelf);
        Assert.False(choice.ViewButtonObj!.ActiveSelf);
        var picked = (SelectionHeroTypeBuff)cards[0].Selection!;
        // Two cards are pressed with no step between them. Only the first may count, which the
        // selected count of 1 and the single buff for the picked hero type confirm below.
        cards[0].SelectButton!.OnClick.Invoke();
        cards[1].SelectButton!.OnClick.Invoke();
        Host.StepSeconds(1.5f);

        Assert.False(choice.IsOpen);
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(board.IsSummonEnabled());
        Assert.Equal(1, choice.SelectedCount);
        Assert.Equal(1, board.CountHeroTypeBuffs(picked.heroType));
    }

    [Fact]
    public void Leaving_in_the_first_wave_reveals_a_result_without_rewards_at_once()
    {
        BattleSave.User!.GetProfile().Load(new System.Text.Json.Nodes.JsonObject { ["isCompletedWaveGameTutorial"] = true });
        Load(1);
        Host.StepSeconds(4.5f);

        ((Hexstone.Modes.Wave.FlowManager)battle.Flow).ShowResult(false, true);
        // No GameOver was called, so there is no notice or game-over delay to wait out; 2.5
        // seconds cover the reveal of the result itself.
        Host.StepSeconds(2.5f);

        var result = battle.Hud.GetPopUp<WaveGameResultPopUp>()!;
        Assert.True(result.IsOpen);
        Assert.Equal(1f, result.PopUpTrans!.LocalScale.Y, 2);
        Assert.True(result.GoLobbyButton!.Interactable);
        // Leaving during the first wave counts as zero waves, and so the reward tally stays empty.
        Assert.Equal("0", result.WaveText!.Value);
        Assert.False(result.IsTutorialGame);
        Assert.Empty(BattleSave.User.GetRunRewardTally().GetAmounts());
    }

    [Fact]
    public void A_killed_boss_pays_a_legendary_summon_and_ends_its_boss_time()
    {
        Load(1);
        PlayTheFirstSummon();
        var board = battle.Board;
        // Taken before the boss appears, so the check below measures only what this kill paid.
        var legendary = board.GetLegendarySummonCount();

        var boss = battle.Enemies.SpawnEnemy(new EnemySpawnData(EnemyType.Boss, BossType.GeneralBoss).WithHp(100))!;
        // 1000 damage against 100 health kills at once. The three seconds after it give the reward
        // time to be credited and the boss to be counted as removed.
        boss.TakeUnrecordedDamage(1000, playSound: false);
        Host.StepSeconds(3f);

        Assert.Equal(legendary + 1, board.GetLegendarySummonCount());
        Assert.Equal(1, ((Hexstone.Modes.Wave.EnemyManager)battle.Enemies).GetBossRemovedCount());
    }

    [Fact]
    public void A_legendary_summon_offers_the_owned_legendary_heroes_and_puts_the_picked_one_on_the_board()
    {
        var legendary = GlobalManagerTable.DataManager!.heroTypesByGrade[GradeType.Legendary][0];
        // The inventory is filled before Load with one legendary hero taken from the data's own
        // grade list, so the test does not depend on which hero that is.
        BattleSave.User!.GetInventory().LoadFromJson(new System.Text.Json.Nodes.JsonObject
        {
            ["owned"] = new System.Text.Json.Nodes.JsonObject { ["heroType"] = (int)legendary, ["haveCount"] = 1, ["level"] = 7 },
        });
        Load(1);
        Host.StepSeconds(4.5f);
        var board = battle.Board;
        board.AddSummonCountNow(true, 1);

        board.OpenLegendarySummon();
        var choice = battle.Hud.GetPopUp<SelectLegendaryHeroPopUp>()!;
        Assert.True(choice.IsOpen);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Contains(legendary, choice.LegendaryHeroElementDict.Keys);
        // The summon button stays hidden until a hero is selected.
        Assert.False(choice.SummonButtonObj!.ActiveSelf);

        choice.SelectHero(legendary);
        choice.SummonButton!.OnClick.Invoke();
        Host.StepSeconds(0.5f);

        Assert.False(choice.IsOpen);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Contains(board.GetHeroesByCell().Values, h => h.GetHeroData().heroType == legendary);
        // The one legendary summon added above has been spent on the picked hero.
        Assert.Equal(0, board.GetLegendarySummonCount());
        var banner = ((Hexstone.Modes.Wave.UIManager)battle.Hud).SpawnLegendaryPanel!;
        Assert.True(banner.Panel!.ActiveSelf);
        // Half a second has passed since the summon, so the banner must be gone within three
        // seconds of it.
        Host.StepSeconds(2.5f);
        Assert.False(banner.Panel.ActiveSelf);
    }

    [Fact]
    public void The_loading_cover_s_camera_start_a_3_vector_screen_point_brings_the_stone_to_its_height()
    {
        Load(1);
        Host.Step();
        var camera = battle.Flow.GetCameraController()!.Camera!;
        var stone = battle.Stone.GetContentTransform()!;
        var view = RenderSystem.Current.ViewSize;
        // The point is centred across and a third along the view's height: a view of 900 by 1800
        // gives (450, 600).
        var point = new Vector2(view.X / 2f, view.Y / 3f);

        GlobalManagerTable.EventManager!.Dispatch(GlobalEventType.SetInGameCameraFirstPos, this, new Vector3(point, 0f));

        // Only the height is compared, to three decimals, with the same point mapped to the world
        // through the battle camera.
        Assert.Equal(camera.ViewToWorldPoint(point, view).Y, stone.Position.Y, 3);
        Assert.Empty(MissingWires.WithoutGlobals(Lines(LogLevel.Error)));
    }

    [Fact]
    public void The_overlay_and_battle_pools_are_warm_before_the_first_enemy_and_a_crowds_numbers_at_once_make_no_copies()
    {
        Load(1);
        var pools = GameObject.FindObjectsOfType<ObjectPool>(includeInactive: true);
        // Single also fails when a pool is missing or when two share a name.
        var overlay = new[] { UiKeys.EnemyHpBar, UiKeys.BossHpBar, UiKeys.DamageText, UiKeys.DamageStatusIcon, UiKeys.RemainCriticalText }
            .Select(name => pools.Single(p => p.PoolName == name)).ToList();
        // Pools whose warm size is above their ordinary size are the ones that get extra copies
        // ahead of time.
        var warmed = pools.Where(p => p.WarmSize > p.Size).ToList();
        // The enemy side is made ahead too: every enemy kind, the areas of a crowded corner, the heroes' shots.
        string[] enemySide =
        [
            ResourceKeys.EnemyResourceKeys.GetEnemyKey(EnemyType.Standard), ResourceKeys.EnemyResourceKeys.GetEnemyKey(EnemyType.SpotHealRange),
            ResourceKeys.PoolKeys.InstallPoolKeys.SpotHealRange, ResourceKeys.PoolKeys.EffectPoolKeys.EnemyDamagedRoundEffect,
            ResourceKeys.HeroResourceKeys.GetBulletKey(HeroType.Fire),
        ];
        Assert.All(enemySide, name => Assert.Contains(warmed, p => p.PoolName == name));
        var warm = warmed.Sum(p => p.WarmSize);
        var most = 0;
        // Runs frame by frame until the first enemy exists, keeping the largest number of copies
        // made in any one frame.
        while (battle.Enemies.GetEnemyCount() == 0)
        {
            var before = warmed.Sum(p => p.Copies.Count);
            Host.Step();
            most = Math.Max(most, warmed.Sum(p => p.Copies.Count) - before);
        }

        Assert.All(warmed, pool => Assert.Equal(pool.WarmSize, pool.Copies.Count));
        // Spread evenly: no frame made more than its share.
        Assert.InRange(most, 1, (warm + EnemyOverlayBuilder.WarmFrames - 1) / EnemyOverlayBuilder.WarmFrames);
        // Made one pool after another, so the views draw bars under numbers under marks under counts.
        string[] pooled = ["HpBar", "DamageText", "StatusIcon", "RemainCriticalText"];
        var views = WorldOverlay.Current!.Transform.Children.Select(view => view.Name).Where(pooled.Contains).ToList();
        // Only the first view of each run of equal names is kept, so the four names must come out
        // once each and in this order. Views of two pools mixed together would repeat a name and
        // fail.
        Assert.Equal(pooled, views.Where((name, i) => i == 0 || views[i - 1] != name));

        // As many numbers at once as the pool holds, as a heal pulse over a crowded corner shows.
        var texts = overlay.Single(p => p.PoolName == UiKeys.DamageText);
        Assert.InRange(texts.WarmSize, GameConstants.WaveEnemyLimit * 20, int.MaxValue);
        var enemy = battle.Enemies.GetEnemyList()[0];
        // No host step runs inside the loop, so no text can finish and go back to the pool; each
        // call needs a copy of its own.
        for (var i = 0; i < texts.WarmSize; i++)
        {
            battle.Enemies.ShowDamageText(enemy.Position, -5, isCritical: false, isDefense: false, isPoison: false, enemy);
        }

        Host.Step();
        // All warm copies are in use at once, and the unchanged total shows that none had to be
        // added.
        Assert.Equal(texts.WarmSize, texts.Copies.Count(copy => copy.ActiveSelf));
        Assert.Equal(texts.WarmSize, texts.Copies.Count);
    }
}

