using System.Collections;
using System.Numerics;
using Hexstone.Battle.Effects;
using Hexstone.Battle.Enemies;
using Hexstone.Engine;
using Hexstone.Engine.Animation;
using Hexstone.Engine.Rendering;
using Hexstone.Engine.Tweens;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Selection;
using Hexstone.Framework.Startup;

namespace Hexstone.Battle.Heroes;

/// <summary>
/// One hero on a board cell: its four combat stats (attack power, attack speed, critical and instant-kill chance),
/// made of its data, its socket's enchants, the board's bonuses, the run's selection buffs and the buffs its
/// neighbours give it, and the attack loop that fires one projectile per attack interval of scaled time.
/// The per-type heroes change this behaviour through the virtual operations.
/// </summary>
public partial class Hero : Component
{
    public const string AttackState = "Attack";
    public const float AttackBounce = 0.12f;
    public const float AttackBounceTime = 0.18f;

    private readonly Dictionary<HeroType, Status> buffStatuses = new(new HeroTypeComparer());
    private readonly EventActionTable eventHandlers = new();

    protected float baseAttackPower;
    protected float baseAttackSpeed;
    protected float baseDeathProb;
    protected float baseCriticalProb;
    protected double baseCriticalDamage;
    protected float bonusAttackPower;
    protected float bonusAttackSpeed;
    protected float bonusDeathProb;
    protected float bonusCriticalProb;
    protected int socketAttackPower;
    protected float socketAttackSpeed;
    protected float socketCriticalProb;
    protected double socketCriticalDamage;
    protected Routine? attackRoutine;
    protected Enemy? targetEnemy;
    protected HeroData heroData = new();
    protected Vector2 grid;
    private Vector2 spriteScale = Vector2.One;

    /// <summary>The hero's sprite; "HeroSprite" in the template.</summary>
    public SpriteRenderer? HeroRenderer { get; set; }

    /// <summary>Plays "Attack" on every shot.</summary>
    // No hero template carries animation clips; an attack shows through its bullet and effects.
    [OptionalWire]
    public Animator? HeroAnimator { get; set; }

    /// <summary>The circle of the attack range, "AttackRange" below "HeroObject".</summary>
    public GameObject? AttackRangeObj { get; set; }

    /// <summary>The child that follows the pointer while the hero is dragged, "DragTrans" below "HeroObject".</summary>
    public Transform? HeroTrans { get; set; }

    /// <summary>The base circle in the grade colour.</summary>
    public SpriteRenderer? FooterCircleRenderer { get; set; }

    /// <summary>The base ring in the grade sub-colour.</summary>
    public SpriteRenderer? FooterRingRenderer { get; set; }

    /// <summary>The buff and lock icons over the hero.</summary>
    public StatusShow_Hero? StatusShow { get; set; }

    /// <summary>How the hero rolls its dice; the battle's shared source unless a test fixes one.</summary>
    public static Random Dice { get; set; } = Random.Shared;

    public virtual float GetBonusAttackSpeed() => bonusAttackSpeed;

    public virtual void SetBonusAttackSpeed(float value) => bonusAttackSpeed = value;

    public virtual float GetBonusAttackPower() => bonusAttackPower;

    public virtual void SetBonusAttackPower(float value) => bonusAttackPower = value;

    public virtual float GetBonusCriticalProb() => bonusCriticalProb;

    public virtual void SetBonusCriticalProb(float value) => bonusCriticalProb = value;

    public virtual float GetBonusDeathProb() => bonusDeathProb;

    public virtual void SetBonusDeathProb(float value) => bonusDeathProb = value;

    public virtual float GetAttackPower() => GetDamage(100);

    public virtual float GetAttackSpeed() =>
        HeroStats.AttackSpeed(baseAttackSpeed, GetBonusAttackSpeed(), BoardFullSpeedBonus(), socketAttackSpeed,
            GetSelectionSpeedBonus(), BoardAttackSpeedRate());

    public virtual float GetCriticalProb() => baseCriticalProb + bonusCriticalProb + socketCriticalProb;

    public virtual float GetDeathProb() => baseDeathProb + bonusDeathProb;

    /// <summary>Damage worth the percent of the attack power, to one decimal.</summary>
    public float GetDamage(double percent) =>
        HeroStats.Damage(percent, BoardAttackBonus(), baseAttackPower, GetBonusAttackPower(), GetSelectionAttackBonus(),
            socketAttackPower, BoardAttackPowerRate());

    public double GetCriticalMultiplier() => HeroStats.CriticalMultiplier(baseCriticalDamage, socketCriticalDamage);

    public float ApplyCritical(double damage) => (float)(GetCriticalMultiplier() * damage);

    /// <summary>Seconds of scaled time between two shots.</summary>
    public float GetAttackInterval() => HeroStats.Interval(GetAttackSpeed());

    public float GetEffectValue1() => heroData.GetEffectValue1();

    public float GetEffectValue2() => heroData.GetEffectValue2();

    public float GetSelectionAttackBonus() => SelectionBuff(BuffEffectType.AttackPower);

    public float GetSelectionSpeedBonus() => SelectionBuff(BuffEffectType.AttackSpeed);

    public HeroData GetHeroData() => heroData;

    public HeroType GetHeroType() => heroData.heroType;

    public Vector2 GetGrid() => grid;

    public Transform GetDragTransform() => HeroTrans ?? Transform;

    public float GetBaseAttackPower() => baseAttackPower;

    public float GetBaseAttackSpeed() => baseAttackSpeed;

    public double GetBaseCriticalDamage() => baseCriticalDamage;

    public Enemy? GetTargetEnemy() => targetEnemy;

    /// <summary>Sets the hero up on its cell right after the board took it from its pool.</summary>
    public virtual void Init(Vector2 position, Vector2 cell, HeroData data, bool playAppear)
    {
        ArgumentNullException.ThrowIfNull(data);
        Transform.Position = position;
        heroData = data;
        grid = cell;
        ApplyLook();
        isDragging = false;
        baseDeathProb = 0;
        baseCriticalProb = GameConstants.BaseCriticalProbability;
        baseCriticalDamage = BoardCriticalDamage();
        RefreshBaseAttackPower();
        RefreshBaseAttackSpeed();
        SetBonusAttackPower(0);
        SetBonusAttackSpeed(0);
        RefreshSocketBonus();
        SetRaisedLayer(false);
        putTask = ShowPut(playAppear, data);
        HideStatusIcons();
        if (AttackRangeObj is { } range)
        {
            range.SetActive(false);
            range.Transform.LocalScale = new Vector2(data.attackRange);
        }
    }

    public void RefreshBaseAttackPower() => baseAttackPower = heroData.GetAttackPower();

    public void RefreshBaseAttackSpeed() => baseAttackSpeed = heroData.GetAttackSpeed();

    /// <summary>Reads the enchant effects of the socket the hero stands on; also after an in-battle enchant.</summary>
    public void RefreshSocketBonus()
    {
        (socketAttackPower, socketAttackSpeed, socketCriticalProb, socketCriticalDamage) = (0, 0, 0, 0);
        if (SocketData() is not { } data)
        {
            return;
        }

        var grade = heroData.gradeType;
        socketAttackPower = (int)data.GetEnchantEffectSum(EnchantEffectType.AttackPower, grade);
        socketAttackSpeed = data.GetEnchantEffectSum(EnchantEffectType.AttackSpeed, grade);
        socketCriticalProb = data.GetEnchantEffectSum(EnchantEffectType.CriticalPercentile, grade);
        socketCriticalDamage = data.GetEnchantEffectSum(EnchantEffectType.CriticalDamage, grade);
    }

    /// <summary>(Re)starts the attack loop; a locked hero keeps the loop it has.</summary>
    public virtual void StartAttack()
    {
        if (IsLocked() || !IsActiveAndEnabled)
        {
            return;
        }

        StopRoutine(attackRoutine);
        attackRoutine = StartRoutine(Attack());
    }

    /// <summary>The attack loop: wait for play, keep or pick a target, shoot, wait one interval.</summary>
    protected virtual IEnumerator Attack()
    {
        while (true)
        {
            if (!IsPlaying())
            {
                yield return null;
                continue;
            }

            var target = KeepsTarget(targetEnemy) ? targetEnemy! : FindTarget();
            if (target is null || target.IsEntering)
            {
                yield return null;
                continue;
            }

            targetEnemy = target;
            PlayAttackAnimation();
            Shoot(target);
            yield return WaitForSeconds.Kept(ref attackWait, GetAttackInterval());
        }
    }

    /// <summary>Fires one projectile at the target through the board, then faces it.</summary>
    public virtual void Shoot(Enemy target)
    {
        ArgumentNullException.ThrowIfNull(target);
        FireBullet(target);
        FaceTarget(target);
    }

    /// <summary>The enemy the hero's target kind picks from where it stands; none when nothing qualifies.</summary>
    public Enemy? FindTarget() => heroData.targetType switch
    {
        TargetType.Front or TargetType.Close => FindNearestInRange(heroData.attackRange, Transform.Position, null),
        TargetType.Random => FindRandomEnemy(),
        TargetType.Strong => FindStrongestInRange(heroData.attackRange, Transform.Position),
        TargetType.Boss => FindPriorityTarget(heroData.attackRange, Transform.Position),
        _ => null,
    };

    /// <summary>The next enemy near a point for a projectile that lost its target; none for the kinds that never pass on.</summary>
    public Enemy? FindTargetNear(Vector2 position, Enemy? excluded) => heroData.targetType switch
    {
        TargetType.Front or TargetType.Random or TargetType.Strong => FindNearestInRange(heroData.attackRange, position, excluded),
        _ => null,
    };

    public virtual void OnFinishClearStage(int stage)
    {
    }

    /// <summary>Asked before a merge removes the two heroes; true when this hero handled the merge itself.</summary>
    public virtual bool OnMerged(Vector2 cell) => false;

    public virtual bool OnMergeCompleted(Vector2 cell) => false;

    public virtual void OnCritical()
    {
    }

    public virtual void OnSwitched()
    {
    }

    public virtual void OnBoardRefreshed()
    {
    }

    /// <summary>Takes (or renews) the buff status a neighbouring buff giver of that type hands out.</summary>
    public void ApplyBuffFrom(Hero buffer)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        var key = buffer.GetHeroType();
        if (!buffStatuses.TryGetValue(key, out var status))
        {
            if (AddBuffStatus(key) is not { } added)
            {
                return;
            }

            status = added;
            buffStatuses.Add(key, status);
        }

        ApplyStatus(status, buffer);
        SetBuffIcon(key, true);
    }

    public void RemoveBuff(HeroType buffer)
    {
        if (buffStatuses.Remove(buffer, out var status))
        {
            GameObject.Destroy(status);
        }

        SetBuffIcon(buffer, false);
    }

    public void ClearBuffs()
    {
        foreach (var (type, status) in buffStatuses)
        {
            GameObject.Destroy(status);
            SetBuffIcon(type, false);
        }

        buffStatuses.Clear();
    }

    public bool HasBuff(HeroType buffer) => buffStatuses.ContainsKey(buffer);

    /// <summary>Fills the event table; the per-type heroes add their own handlers after the base ones.</summary>
    protected virtual void RegisterEvents(EventActionTable handlers)
    {
        handlers.On(GlobalEventType.PickDownHero, () => OnPickDownHero());
        handlers.On<Hero?>(GlobalEventType.PickUpHero, OnPickUpHero);
        handlers.On(GlobalEventType.ForceMouseUp, () => OnReleased());
        handlers.On<int>(GlobalEventType.FinishClearStage, OnFinishClearStage);
        handlers.On<SelectionHeroTypeBuff?>(GlobalEventType.AddSelectionHeroTypeBuff, OnSelectionHeroTypeBuff);
        handlers.On<SelectionGradeTypeBuff?>(GlobalEventType.AddSelectionGradeTypeBuff, OnSelectionGradeTypeBuff);
    }

    protected void SubscribeEvents()
    {
        eventHandlers.Clear();
        RegisterEvents(eventHandlers);
        eventHandlers.Subscribe();
    }

    protected void UnsubscribeEvents() => eventHandlers.Unsubscribe();

    protected override void Awake() => OnCreated();

    protected virtual void OnCreated()
    {
        HeroRenderer ??= GetComponent<SpriteRenderer>();
        spriteScale = HeroRenderer?.Transform.LocalScale ?? Vector2.One;
        CollectRenderers();
    }

    protected override void OnEnable() => OnActivated();

    protected virtual void OnActivated() => SubscribeEvents();

    protected override void OnDisable() => OnDeactivated();

    protected virtual void OnDeactivated()
    {
        HideStatusIcons();
        buffStatuses.Clear();
        UnsubscribeEvents();
    }

    protected override void OnDestroy() => CancelPut();

    protected bool IsTargetInRange(Enemy enemy) =>
        Vector2.Distance(enemy.Transform.Position, Transform.Position) <= heroData.attackRange;

    // Every attack plays the same bounce and mostly waits as long; the hero keeps both.
    private Tween? attackBounce;
    private WaitForSeconds? attackWait;

    /// <summary>The template's "Attack" state, or, on a template without one, a short bounce of the resting sprite.</summary>
    protected void PlayAttackAnimation()
    {
        if (HeroAnimator is { Graph: not null } animator)
        {
            animator.Play(AttackState);
            return;
        }

        if (isDragging || HeroTrans is not { } drag)
        {
            return;
        }

        drag.KillTweens();
        drag.LocalScale = Vector2.One;
        attackBounce = attackBounce?.PlayAgain() ?? drag.TweenPunchScale(new Vector2(AttackBounce), AttackBounceTime, 6, 1f);
    }

    /// <summary>The sprite looks towards the target: mirrored when the target stands to the right.</summary>
    protected void FaceTarget(Enemy target)
    {
        if (HeroRenderer is { } renderer)
        {
            renderer.FlipX = Transform.Position.X < target.Transform.Position.X;
        }
    }

    /// <summary>A roll in [0, 100], both ends possible, from the hero's dice.</summary>
    protected static float RollPercent() => (float)(Dice.NextDouble() * 100.0);

    /// <summary>The normal or strong look of the types that change: a tint and a sprite scale, at once or tweened.</summary>
    protected void SetLook(Color tint, float scale, float seconds)
    {
        if (HeroRenderer is not { } renderer)
        {
            return;
        }

        renderer.Color = tint with { A = renderer.Color.A };
        var sprite = renderer.Transform;
        sprite.KillTweens();
        var size = spriteScale * scale;
        if (seconds > 0)
        {
            sprite.TweenScale(size, seconds);
        }
        else
        {
            sprite.LocalScale = size;
        }
    }

    private bool KeepsTarget(Enemy? enemy) =>
        enemy is not null && !enemy.IsDestroyed && !enemy.IsDead && IsTargetInRange(enemy);

    private void OnSelectionHeroTypeBuff(SelectionHeroTypeBuff? option)
    {
        if (option is not null && option.heroType == heroData.heroType)
        {
            ShowSelectionPop(option.effectType1);
        }
    }

    private void OnSelectionGradeTypeBuff(SelectionGradeTypeBuff? option)
    {
        if (option is not null && option.gradeType == heroData.gradeType)
        {
            ShowSelectionPop(option.effectType1);
        }
    }

    private void ShowSelectionPop(BuffEffectType effect)
    {
        var key = effect switch
        {
            BuffEffectType.AttackPower => ResourceKeys.PoolKeys.EffectPoolKeys.SelectionPowerEffect,
            BuffEffectType.AttackSpeed => ResourceKeys.PoolKeys.EffectPoolKeys.SelectionSpeedEffect,
            _ => null,
        };
        if (key is not null)
        {
            SpawnEffect(key, Transform.Position);
        }
    }

    private void ApplyLook()
    {
        if (Resources() is not { } resources)
        {
            return;
        }

        if (HeroRenderer is { } renderer)
        {
            renderer.Sprite = resources.GetHeroSprite(heroData.heroType);
        }

        if (FooterCircleRenderer is { } circle)
        {
            circle.Color = resources.GetGradeColor(heroData.gradeType);
        }

        if (FooterRingRenderer is { } ring)
        {
            ring.Color = resources.GetGradeSubColor(heroData.gradeType);
        }
    }
}
