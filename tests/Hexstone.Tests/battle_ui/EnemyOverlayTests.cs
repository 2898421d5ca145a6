/*
 * Checks what the battle draws over its field: hp bars, labels of critical hits left, damage
 * numbers and status marks. The constructor builds the pools and runs one frame; a typical test
 * then spawns an overlay, ties it to an enemy or anchor with Init or Attach, and moves time on
 * with Host.Step or Host.StepSeconds. Following, fading and most returns to the pool happen during
 * those steps, so an assertion made before a step sees only what the call itself did. xUnit
 * creates a new instance for each test case, so the pools field is never carried from one case to
 * the next.
 */
using System.Numerics;
using Hexstone.Battle.Enemies;
using Hexstone.Battle.Frame;
using Hexstone.BattleUi.Hud;
using Hexstone.Engine;
using Hexstone.Engine.Rendering;
using Hexstone.Framework.Data;
using Hexstone.Framework.Ui;
using Hexstone.Tests.Battle;
using PoolKeys = Hexstone.Framework.ResourceKeys.PoolKeys.UIPoolKeys;

namespace Hexstone.Tests.BattleUi;

public sealed class EnemyOverlayTests : BattleFieldFixture
{
    private readonly PoolManager pools;

    /// <summary>
    /// The builder fills the root before PoolManager is added to that same root, and one frame runs
    /// before a test may spawn. Keep that order when adding another pool.
    /// </summary>
    public EnemyOverlayTests()
    {
        var root = new GameObject("Pools");
        EnemyOverlayBuilder.Build(root.Transform, pathEnemies: 0, barCount: 2, textCount: 2);
        pools = root.AddComponent<PoolManager>();
        Host.Step();
    }

    /// <summary>
    /// The boss flag is used twice and must agree: it picks the pool key and is passed on to Init.
    /// The null-forgiving mark only quiets the compiler, so a null from Spawn would fail at the
    /// Init call.
    /// </summary>
    private EnemyHpBar Bar(Enemy enemy, bool boss = false)
    {
        var bar = pools.Spawn<EnemyHpBar>(boss ? PoolKeys.BossHpBar : PoolKeys.EnemyHpBar, Vector2.Zero)!;
        bar.Init(enemy, boss);
        return bar;
    }

    /// <summary>
    /// An ordinary bar starts at alpha 0 and needs SetHp to appear, reaching full alpha within 0.15
    /// s. A boss bar is shown by Init alone, with its hp text already filled in.
    /// </summary>
    [Fact]
    public void An_ordinary_bar_shows_from_its_first_hp_change_and_a_boss_bar_at_once()
    {
        var enemy = Spawn(hp: 100);
        var bar = Bar(enemy);
        var bossBar = Bar(Spawn(hp: 500), boss: true);

        Assert.False(bar.IsShown);
        Assert.Equal(0f, bar.EnemyHpBarFront!.Color.A);
        Assert.True(bossBar.IsShown);
        Assert.Equal("500", bossBar.HpText!.Value);

        bar.SetHp(70, 100);
        Host.StepSeconds(0.15f);
        Assert.True(bar.IsShown);
        Assert.Equal(1f, bar.EnemyHpBarFront.Color.A, 2);
    }

    /// <summary>
    /// Going from 100 to 70 hp puts the front at 0.7 in the same call while the middle still reads
    /// 1. The middle is partway at 0.15 s and has arrived at 0.35 s.
    /// </summary>
    [Fact]
    public void A_hit_drops_the_front_at_once_and_the_middle_trails_over_the_fraction_lost()
    {
        var bar = Bar(Spawn(hp: 100));

        bar.SetHp(70, 100);
        Assert.Equal(0.7f, bar.EnemyHpBarFront!.FillAmount, 3);
        Assert.Equal(1f, bar.EnemyHpBarMiddle!.FillAmount, 3);
        Host.StepSeconds(0.15f);
        Assert.InRange(bar.EnemyHpBarMiddle.FillAmount, 0.71f, 0.99f);
        Host.StepSeconds(0.2f);
        Assert.Equal(0.7f, bar.EnemyHpBarMiddle.FillAmount, 3);

        // A rise is not trailed: going from 70 to 90 moves both fills to 0.9 within the call.
        bar.SetHp(90, 100);
        Assert.Equal(0.9f, bar.EnemyHpBarFront.FillAmount, 3);
        Assert.Equal(0.9f, bar.EnemyHpBarMiddle.FillAmount, 3);
    }

    /// <summary>
    /// The bar's position is the enemy's plus BarOffset, taken up on the next step, and the damage
    /// text position adds DamageTextOffset to that. The bar's X must equal the enemy's 1.5 to three
    /// decimals, so the offset may not shift it sideways.
    /// </summary>
    [Fact]
    public void The_bar_follows_its_enemy_and_leaves_for_its_pool_a_frame_after_it_is_let_go()
    {
        var enemy = Spawn(hp: 100);
        var bar = Bar(enemy);
        enemy.Transform.Position = new Vector2(1.5f, -2f);
        Host.Step();
        Assert.Equal(enemy.Transform.Position + bar.BarOffset, bar.Transform.Position);
        Assert.Equal(1.5f, bar.Transform.Position.X, 3);
        Assert.Equal(bar.Transform.Position + bar.DamageTextOffset, bar.GetDamageTextPosition());

        // Inactive only requests the return: the object is still active right after the call, and
        // both it and its separate view are off two steps later.
        bar.Inactive();
        Assert.True(bar.GameObject.ActiveSelf);
        Host.Step(2);
        Assert.False(bar.GameObject.ActiveSelf);
        Assert.False(bar.View!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The enemy and the label share one text object, so LoseCriticalHit is seen through the label:
    /// 3 becomes 2 after one hit, and two more finish the enemy. Assert.Single also requires that
    /// exactly one EnemyLabel is found after the spawn.
    /// </summary>
    [Fact]
    public void A_critical_only_enemy_carries_its_hits_left_over_it_while_it_walks_and_hands_them_back_when_it_dies()
    {
        var enemy = Spawn<Enemy1000_OnlyDamagedCritical>(type: EnemyType.OnlyDamagedCritical3);
        var label = Assert.Single(GameObject.FindObjectsOfType<EnemyLabel>());
        Host.StepSeconds(0.3f);
        Assert.Same(label.Label, enemy.RemainCriticalText);
        Assert.Equal(("3", 1f), (label.Label!.Value, label.Label.Color.A));
        Assert.True(label.View!.GameObject.ActiveSelf);

        enemy.Transform.Position = new Vector2(1.5f, -2f);
        enemy.LoseCriticalHit(true);
        Host.Step();
        Assert.Equal(enemy.Transform.Position + label.Offset, label.Transform.Position);
        Assert.Equal("2", label.Label.Value);

        enemy.LoseCriticalHit(true);
        enemy.LoseCriticalHit(true);
        Host.StepSeconds(0.5f);
        Assert.False(enemy.GameObject.ActiveSelf);
        Assert.False(label.GameObject.ActiveSelf);
        Assert.False(label.View.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The first two rows put the boss near the left and right edges, the third near the top at
    /// 1915 of 1920, and the fourth inside the panel's area. Only the last two must push the bar
    /// below the boss.
    /// </summary>
    [Theory]
    [InlineData(20f, 900f, false)]
    [InlineData(1070f, 900f, false)]
    [InlineData(540f, 1915f, true)]
    [InlineData(300f, 1500f, true)]
    public void A_boss_bar_stays_whole_on_screen_and_out_from_under_the_boss_panel(float x, float y, bool below)
    {
        var hud = UiBuild.Canvas("HUD", 10).RectTransform;
        var panel = UiBuild.Node(hud, "InGameBossInfoPanel", new Vector2(620, 150));
        // With anchors and pivot at zero the panel's position is its lower left corner. BeforePos
        // and AfterPos are equal, so showing it cannot move it: at 620 by 150 it covers x 20 to
        // 640 and y 1450 to 1600.
        panel.AnchorMin = panel.AnchorMax = Vector2.Zero;
        panel.Pivot = Vector2.Zero;
        var shown = panel.GameObject.AddComponent<InGameBossInfoPanel>();
        shown.BeforePos = shown.AfterPos = new Vector2(20, 1450);
        shown.Show(true);
        var boss = Spawn(hp: 500);
        boss.Transform.Position = new Vector2(x, y);
        var bar = Bar(boss, boss: true);
        Host.StepSeconds(1f);

        var view = bar.View!.WorldRect;
        Assert.InRange(view.X, EnemyHpBar.ScreenMargin - 0.01f, 1080f);
        Assert.InRange(view.X + view.Width, 0f, 1080f - EnemyHpBar.ScreenMargin + 0.01f);
        Assert.InRange(view.Y + view.Height, 0f, 1920f - EnemyHpBar.ScreenMargin + 0.01f);
        Assert.False(view.Overlaps(panel.WorldRect));
        // Y grows upwards, so the bar is below when its top edge is under the boss. Comparing with
        // y directly relies on world and canvas coordinates coinciding in this setup.
        Assert.Equal(below, view.Y + view.Height < y);
    }

    [Fact]
    public void The_bars_fade_with_the_battlefield_while_a_tutorial_dims_it()
    {
        var dim = new GameObject("TutorialDim");
        dim.SetActive(false);
        // The panel is inactive while TutorialWorldDim is added and given its Dim, so the later
        // SetActive(true) is what turns the dim on and lowers the overlay's alpha.
        var panel = new GameObject("TutorialPanel");
        panel.SetActive(false);
        panel.AddComponent<TutorialWorldDim>().Dim = dim;

        panel.SetActive(true);
        Assert.True(dim.ActiveSelf);
        Assert.Equal(WorldOverlay.DimmedAlpha, WorldOverlay.Current!.GetComponent<Engine.UI.CanvasGroup>()!.Alpha);

        panel.SetActive(false);
        Assert.Equal(1f, WorldOverlay.Current.GetComponent<Engine.UI.CanvasGroup>()!.Alpha);
    }

    /// <summary>
    /// Rows fix the precedence between flags: critical wins over heal for the colour, and poison
    /// cancels the defense look. Negative damage is written as a gain, so -25 reads +25, and it
    /// uses the big font even without a critical.
    /// </summary>
    [Theory]
    [InlineData(12, false, false, false, "12", DamageText.NormalFontSize, "normal")]
    [InlineData(40, true, false, false, "40", DamageText.BigFontSize, "critical")]
    [InlineData(-25, false, false, false, "+25", DamageText.BigFontSize, "heal")]
    [InlineData(-25, true, false, false, "+25", DamageText.BigFontSize, "critical")]
    [InlineData(8, false, true, false, "8", DamageText.NormalFontSize, "defense")]
    [InlineData(8, false, true, true, "8", DamageText.NormalFontSize, "normal")]
    [InlineData(8, false, false, true, "8", DamageText.NormalFontSize, "normal")]
    public void A_number_takes_its_look_from_the_hit(int damage, bool critical, bool defense, bool poison, string shown, float size,
        string look)
    {
        var text = pools.Spawn<DamageText>(PoolKeys.DamageText, Vector2.Zero)!;
        text.Init(damage, critical, defense, poison, Spawn());
        Host.Step();

        var colors = new Dictionary<string, Color>
        {
            ["normal"] = text.NormalColor,
            ["critical"] = text.CriticalColor,
            ["heal"] = text.HealColor,
            ["defense"] = text.DefenseColor,
        };
        Assert.Equal(shown, text.DamageTextLabel!.Value);
        Assert.Equal(size, text.DamageTextLabel.Settings.Size);
        // Both alphas are forced to 1, so a fade already under way after one step cannot upset the
        // colour comparison.
        Assert.Equal(colors[look] with { A = 1f }, text.DamageTextLabel.Color with { A = 1f });
    }

    /// <summary>
    /// Two checks bracket the lifetime: a normal number is still active at 0.25 s and gone by 0.35
    /// s, a critical one still active at 0.35 s and gone by 0.45 s.
    /// </summary>
    [Theory]
    [InlineData(false, 0.35f)]
    [InlineData(true, 0.45f)]
    public void A_number_goes_back_to_its_pool_when_it_has_faded(bool critical, float seconds)
    {
        var text = pools.Spawn<DamageText>(PoolKeys.DamageText, Vector2.Zero)!;
        text.Init(10, critical, false, false, Spawn());
        Host.StepSeconds(seconds - 0.1f);
        Assert.True(text.GameObject.ActiveSelf);
        Host.StepSeconds(0.1f);
        Assert.False(text.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_number_for_a_dead_enemy_leaves_at_once()
    {
        var enemy = Spawn(hp: 10);
        // 50 damage against 10 hp kills the enemy, and a step runs before Init is called. No step
        // follows Init, so the number must leave within that call.
        enemy.TakeUnrecordedDamage(50, playSound: false);
        Host.Step();
        var text = pools.Spawn<DamageText>(PoolKeys.DamageText, Vector2.Zero)!;

        text.Init(50, false, false, false, enemy);

        Assert.False(text.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Exactly one of the two icons is on for a given kind. The mark reads its anchor on each step
    /// checked here, both for its position and for whether the anchor is still active.
    /// </summary>
    [Theory]
    [InlineData(DamageStatusKind.Defense)]
    [InlineData(DamageStatusKind.Poison)]
    public void A_mark_shows_its_kind_follows_its_anchor_and_leaves_when_the_anchor_goes(DamageStatusKind kind)
    {
        var anchor = new GameObject("anchor").Transform;
        var icon = pools.Spawn<DamageStatusIcon>(PoolKeys.DamageStatusIcon, Vector2.Zero)!;
        icon.Attach(anchor, kind);

        Assert.Equal(kind == DamageStatusKind.Defense, icon.DefenseIcon!.GameObject.ActiveSelf);
        Assert.Equal(kind == DamageStatusKind.Poison, icon.PosionIcon!.GameObject.ActiveSelf);
        anchor.Position = new Vector2(3f, 1f);
        Host.Step();
        Assert.Equal(new Vector2(3f, 1f), icon.Transform.Position);

        anchor.GameObject.SetActive(false);
        Host.Step();
        Assert.False(icon.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void A_marks_view_stands_over_its_anchor_through_the_camera_after_either_moves_and_stays_put_while_neither_does(
        bool anchorMoves, bool cameraMoves)
    {
        var camera = new GameObject("Camera").AddComponent<Camera2D>();
        var anchor = new GameObject("anchor").Transform;
        anchor.Position = new Vector2(0.5f, 1f);
        var icon = pools.Spawn<DamageStatusIcon>(PoolKeys.DamageStatusIcon, Vector2.Zero)!;
        icon.Attach(anchor, DamageStatusKind.Defense);
        Host.Step();
        var placed = icon.View!.AnchoredPosition;

        if (anchorMoves)
        {
            anchor.Position += new Vector2(0.25f, -0.5f);
        }

        if (cameraMoves)
        {
            // When both move, the shifts must not cancel out: the anchor's place relative to the
            // camera changes by (1.25, -1), so the view has to move too.
            camera.Transform.Position += new Vector2(-1f, 0.5f);
        }

        Host.Step();

        var canvas = WorldOverlay.Current!.Canvas!;
        var over = canvas.ViewToCanvas(camera.WorldToViewPoint(anchor.Position, canvas.ViewSize));
        Assert.Equal(over, icon.View.AnchoredPosition);
        // Guards the test itself: the expected point must really differ from the first one when
        // something moved, and be equal to it when nothing did.
        Assert.Equal(anchorMoves || cameraMoves, over != placed);
    }
}
