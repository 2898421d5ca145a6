using System.Collections;
using System.Numerics;
using Hexstone.Battle.Effects;
using Hexstone.Battle.Heroes;
using Hexstone.Engine;
using Hexstone.Engine.Animation;
using Hexstone.Engine.Physics;
using Hexstone.Engine.Rendering;
using Hexstone.Engine.Tweens;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Selection;
using Hexstone.Framework.Startup;
using static Hexstone.Framework.ResourceKeys;

namespace Hexstone.Battle.Enemies;

/// <summary>
/// A monster or boss walking the closed rectangular path around the board. It takes damage only through its damage
/// operations, which apply the break and defence rates; it ends by dying or by touching the heart.
/// </summary>
public class Enemy : Component, ITriggerEnter2DHandler
{
    public const string BodySpriteName = "BodySprite";
    public const string ShadowSpriteName = "ShadowSprite";
    public const string SkillParticleName = "BossSpotSkillParticle";

    private const float HitRadius = 0.3f;
    private const float EarthquakeSpeedCap = 0.6f;
    private const float BossAnimatorFactor = 0.3f;
    private const float FadeInSeconds = 0.2f;
    private const float ShadowAlpha = 0.5f;
    private const float ShadowFadeSeconds = 0.1f;
    private const float EndSeconds = 0.2f;
    private const float SkillEffectSeconds = 1f;
    private const float TeleportWaitSeconds = 0.1f;
    private const float TeleportScaleSeconds = 0.1f;
    private const float HeartStepBack = 0.5f;
    private const float DieEffectOffset = 0.1f;
    private const int FinalBossHeartDamage = 5;
    private const int HeartDamage = 1;

    protected IEnemyHpBar? hpBar;
    protected float speedBonus;
    protected float defenseRate = 1f;
    protected int maxHp;
    protected int hp;
    protected PathLine nowLine = PathLine.Left;
    protected Transform[] destinationSpot = [];
    protected bool canMove = true;
    protected Transform cachedTransform = null!;
    protected bool onObstacle;
    protected bool onEarthquake;
    protected bool onIce;
    protected float baseSpeed = 1f;
    protected bool isDead;
    protected bool isBoss;
    protected bool isEntering;
    protected bool isAttacking;
    protected EnemySpawnData enemyData = null!;

    private readonly Dictionary<HeroType, Status> statusDict = new(new HeroTypeComparer());
    private readonly Dictionary<HeroType, List<Install>> heroInstallDict = new(new HeroTypeComparer());
    private readonly Dictionary<TurretType, List<Install>> turretInstallDict = [];

    /// <summary>The icon row over the enemy; the template's first such row among its children.</summary>
    public StatusShow_Enemy? StatusShow { get; set; }

    /// <summary>Tint of the burst the enemy leaves when it dies.</summary>
    public Color DeadEffectColor { get; set; } = Color.White;

    public SpriteRenderer? BodyRenderer { get; set; }

    public SpriteRenderer? ShadowRenderer { get; set; }

    /// <summary>The skill particle shown for a second whenever a skill fires.</summary>
    public GameObject? UseSkillEffect { get; set; }

    // No enemy template carries animation clips; the enemies move by their tweens.
    [OptionalWire]
    public Animator? Animator { get; set; }

    public EnemySpawnData EnemyData => enemyData;

    public bool IsBoss => isBoss;

    public bool IsDead => isDead;

    public bool IsEntering => isEntering;

    public bool IsAttacking => isAttacking;

    public int Hp => hp;

    public int MaxHp => maxHp;

    public PathLine NowLine => nowLine;

    public bool CanMove => canMove;

    public float SpeedBonus => speedBonus;

    public float DefenseRate => defenseRate;

    public bool InSlowTurret { get; set; }

    /// <summary>Set and cleared by the stun status.</summary>
    public bool IsStunned { get; set; }

    /// <summary>Multiplier on incoming damage from the break status.</summary>
    public float BreakRate { get; set; } = 1f;

    /// <summary>Speed factor while on ice; set by the ice areas.</summary>
    public float IceSlowRate { get; set; } = 1f;

    /// <summary>Speed factor inside a slow turret's area.</summary>
    public float TurretSlowRate { get; set; } = 1f;

    public bool OnIce => onIce;

    public bool OnObstacle => onObstacle;

    public bool OnEarthquake => onEarthquake;

    public IReadOnlyDictionary<HeroType, Status> Statuses => statusDict;

    public Vector2 Position => cachedTransform.Position;

    public bool HasDefenseUp() => defenseRate != 1f;

    public virtual float GetSpeed()
    {
        if (!EnemyPeers.IsPlaying() || onObstacle || IsStunned)
        {
            return 0f;
        }

        var speed = baseSpeed + speedBonus;
        if (onIce)
        {
            speed *= IceSlowRate;
        }

        if (onEarthquake)
        {
            speed = MathF.Min(speed, EarthquakeSpeedCap);
        }

        if (InSlowTurret)
        {
            speed *= TurretSlowRate;
        }

        return Math.Clamp(speed, GameConstants.EnemyMinSpeed, GameConstants.EnemyMaxSpeed);
    }

    /// <summary>How close a projectile must come to hit.</summary>
    public virtual float GetHitRadius() => HitRadius;

    /// <summary>Sets the enemy up from its spawn entry right after it was taken from its pool and placed.</summary>
    public virtual void Init(Transform[] destinationSpot, EnemySpawnData enemyData)
    {
        this.enemyData = enemyData;
        this.destinationSpot = destinationSpot;

        // A pooled enemy starts its new life clean: no debuff, area or turret of its last life stays on it.
        ClearStatuses();
        heroInstallDict.Clear();
        turretInstallDict.Clear();
        InSlowTurret = false;
        TurretSlowRate = 1f;
        isDead = false;
        canMove = true;
        speedBonus = 0f;
        defenseRate = 1f;
        isAttacking = false;
        isBoss = enemyData.IsBoss;
        onObstacle = false;
        IsStunned = false;
        onEarthquake = false;
        onIce = false;
        BreakRate = 1f;
        IceSlowRate = 1f;
        isEntering = true;
        cachedTransform.LocalScale = Vector2.One;
        nowLine = PathLine.Left;
        baseSpeed = enemyData.speed;
        maxHp = enemyData.hp;
        hp = enemyData.hp;

        hpBar = EnemyPeers.Spawn<IEnemyHpBar>(isBoss ? PoolKeys.UIPoolKeys.BossHpBar : PoolKeys.UIPoolKeys.EnemyHpBar, Vector2.Zero);
        hpBar?.Init(this, isBoss);
        HideAllIcons();
        RefreshAnimatorSpeed();
        FadeIn();
    }

    public virtual void TakeDamage(HeroType heroType, float damage, bool isCritical = false, bool isPoison = false, bool playSound = true)
    {
        var amount = FlatAmount(damage, isPoison);
        EnemyPeers.AddDamage(heroType, amount);
        ApplyHpLoss(amount, isCritical, isPoison);
        PlayHitSound(playSound);
    }

    public virtual void TakeMaxHpPercentDamage(HeroType heroType, float percent, bool playSound = true)
    {
        var amount = PercentAmount(maxHp, percent);
        EnemyPeers.AddDamage(heroType, amount);
        ApplyHpLoss(amount, false);
        PlayHitSound(playSound);
    }

    public virtual void TakeCurrentHpPercentDamage(HeroType heroType, float percent, bool playSound = true)
    {
        var amount = PercentAmount(hp, percent);
        EnemyPeers.AddDamage(heroType, amount);
        ApplyHpLoss(amount, false);
        PlayHitSound(playSound);
    }

    /// <summary>Flat damage the damage tally does not record (missiles, the all-enemy attack).</summary>
    public virtual void TakeUnrecordedDamage(float damage, bool isCritical = false, bool isPoison = false, bool playSound = true)
    {
        ApplyHpLoss(FlatAmount(damage, isPoison), isCritical, isPoison);
        PlayHitSound(playSound);
    }

    public void TakeUnrecordedMaxHpPercentDamage(float percent, bool playSound = true)
    {
        ApplyHpLoss(PercentAmount(maxHp, percent), false);
        PlayHitSound(playSound);
    }

    public void TakeUnrecordedCurrentHpPercentDamage(float percent, bool playSound = true)
    {
        ApplyHpLoss(PercentAmount(hp, percent), false);
        PlayHitSound(playSound);
    }

    /// <summary>The last step of every hit: lowers the HP, shows the number, refreshes the bar and dies at 0.</summary>
    public void ApplyHpLoss(int amount, bool isCritical, bool isPoison = false)
    {
        var old = hp;
        hp = Math.Max(0, old - amount);
        var lost = old - hp;
        EnemyPeers.EnemyManager?.EnemyDamaged(lost);
        ShowNumber(lost > 0 ? amount : 0, isCritical, isPoison);
        RefreshHpBar();
        if (hp <= 0)
        {
            Die();
        }
    }

    /// <summary>The death-chance kill: no number, nothing recorded.</summary>
    public void InstantKill()
    {
        var lost = hp;
        hp = 0;
        EnemyPeers.SpawnByName(PoolKeys.EffectPoolKeys.EnemyDeathEffect, Position);
        EnemyPeers.EnemyManager?.EnemyDamaged(lost);
        RefreshHpBar();
        Die();
        EnemyPeers.PlaySfx(SoundNames.EnemyDeath);
    }

    /// <summary>Heals the rate times the maximum HP; the number shows the whole amount even when capped.</summary>
    public virtual void Heal(float rate)
    {
        StatusShow?.SetSkillIcon(EnemyStatusType.Heal, true);
        var amount = (int)(maxHp * rate);
        var healed = Math.Min(maxHp, hp + amount);
        EnemyPeers.EnemyManager?.EnemyDamaged(hp - healed);
        hp = healed;
        ShowNumber(-amount, false, false);
        RefreshHpBar();
    }

    public void AddSpeed(float amount)
    {
        StatusShow?.SetSkillIcon(EnemyStatusType.SpeedUp, true);
        speedBonus = MathF.Min(speedBonus + amount, GameConstants.EnemyMaxSpeedUp);
    }

    public void AddDefense(float amount)
    {
        StatusShow?.SetSkillIcon(EnemyStatusType.DefenseUp, true);
        defenseRate = MathF.Max(MathF.Min(defenseRate - amount, 1f), GameConstants.EnemyMinDamageFactor);
    }

    public virtual void RefreshHpBar()
    {
        if (maxHp != 0 && !isDead)
        {
            hpBar?.SetHp(hp, maxHp);
        }
    }

    public virtual void Die()
    {
        if (isDead || isAttacking)
        {
            return;
        }

        EnemyPeers.PlaySfx(SoundNames.EnemyDie);
        HideAllIcons();
        isDead = true;
        EnemyPeers.EnemyManager?.OnEnemyRemoved(this, killed: true);
        RaiseDestroyed();
        if (GameObject.ActiveInHierarchy)
        {
            StartRoutine(PlayDeath());
        }
    }

    /// <summary>Leaves without a trace: no removal report, no effect; the registry empties itself.</summary>
    public void Vanish()
    {
        if (isDead)
        {
            return;
        }

        isDead = true;
        baseSpeed = 0f;
        RaiseDestroyed();
    }

    /// <summary>Starts the heart routine when the enemy touches the heart.</summary>
    public void Attack()
    {
        if (isDead || isAttacking || !GameObject.ActiveInHierarchy)
        {
            return;
        }

        StartRoutine(ReachHeart());
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (other.GameObject.Tag == TagNames.HeartTrigger)
        {
            Attack();
        }
    }

    /// <summary>Adds or refreshes the debuff of the hero's type (only Poison, Break, Gas and Stun carry one).</summary>
    /// <remarks>The hit that killed the enemy lands no debuff: the dead take none into their next life.</remarks>
    public virtual void ApplyHeroDebuff(Hero hero)
    {
        if (isDead)
        {
            return;
        }

        var heroType = hero.GetHeroType();
        if (!statusDict.TryGetValue(heroType, out var status))
        {
            var added = Status.AddEnemyDebuff(GameObject, heroType);
            if (added is null)
            {
                return;
            }

            status = added;
            statusDict[heroType] = status;
        }

        StatusShow?.SetIconVisible(heroType, true);
        status.ApplyToEnemy(this, hero);
    }

    public void ClearStatuses()
    {
        foreach (var status in statusDict.Values)
        {
            GameObject.Destroy(status);
        }

        statusDict.Clear();
        StatusShow?.HideAll();
    }

    public void SetStatusIcon(HeroType heroType, bool visible) => StatusShow?.SetIconVisible(heroType, visible);

    public void EnterHeroInstall(HeroType heroType, Install install)
    {
        AddOnce(InstallList(heroInstallDict, heroType), install);
        RefreshInstallFlags();
    }

    public void ExitHeroInstall(HeroType heroType, Install install)
    {
        InstallList(heroInstallDict, heroType).Remove(install);
        RefreshInstallFlags();
    }

    public void EnterTurretInstall(TurretType turretType, Install install)
    {
        AddOnce(InstallList(turretInstallDict, turretType), install);
        RefreshTurretFlags();
    }

    public void ExitTurretInstall(TurretType turretType, Install install)
    {
        InstallList(turretInstallDict, turretType).Remove(install);
        RefreshTurretFlags();
    }

    public void RefreshAnimatorSpeed()
    {
        if (Animator is not null && baseSpeed != 0f)
        {
            Animator.Speed = (isBoss ? BossAnimatorFactor : 1f) * GetSpeed() / baseSpeed;
        }
    }

    public void TeleportToStart() =>
        Teleport(destinationSpot[0].Position, PoolKeys.EffectPoolKeys.TeleportSpawnerEffect, PathLine.Left);

    /// <summary>Jumps one side ahead, landing as far before the next corner as it stood before the nearest one.</summary>
    public void TeleportToNextSpot()
    {
        var position = Position;
        var index = 0;
        var best = float.MaxValue;
        for (var i = 0; i < destinationSpot.Length; i++)
        {
            var distance = Vector2.Distance(destinationSpot[i].Position, position);
            if (distance < best)
            {
                best = distance;
                index = i;
            }
        }

        var delta = destinationSpot[index].Position - position;
        Vector2 offset;
        if (isEntering)
        {
            offset = new Vector2(delta.X, -delta.Y);
        }
        else
        {
            nowLine = nowLine.Next();
            offset = new Vector2(delta.Y, -delta.X);
        }

        var target = destinationSpot[(index + 1) % PathLines.CornerCount].Position + offset;
        Teleport(target, PoolKeys.EffectPoolKeys.TeleportNextEffect, nowLine);
    }

    // A pooled enemy teleports again and again: it keeps its two tweens and the steps between them, and where the
    // jump lands.
    private Tween? teleportShrink;
    private Tween? teleportGrow;
    private Action? teleportShrinkStart;
    private Vector2 teleportTarget;
    private PathLine teleportLine;

    /// <summary>
    /// Shrinks away after a moment, reappears at the point and walks on along the given line; ignored mid-teleport
    /// or dead. Each step follows the end of the one before in the same frame; a destroyed enemy stops.
    /// </summary>
    public void Teleport(Vector2 teleportPos, string effectPoolKey, PathLine lineProgress = PathLine.Left)
    {
        if (!canMove || isDead)
        {
            return;
        }

        canMove = false;
        EnemyPeers.SpawnByName(effectPoolKey, Position);
        EnemyPeers.SpawnByName(effectPoolKey, teleportPos);
        (teleportTarget, teleportLine) = (teleportPos, lineProgress);
        After(TeleportWaitSeconds, teleportShrinkStart ??= StartTeleportShrink);
    }

    private void StartTeleportShrink()
    {
        cachedTransform.KillTweens();
        teleportShrink = teleportShrink?.PlayAgain() ?? cachedTransform.TweenScale(0f, TeleportScaleSeconds).OnKill(Jump);
    }

    // Also when something else stops the shrink or the growth: the teleport goes on from there.
    private void Jump()
    {
        if (IsDestroyed)
        {
            return;
        }

        cachedTransform.Position = teleportTarget;
        cachedTransform.KillTweens();
        teleportGrow = teleportGrow?.PlayAgain() ?? cachedTransform.TweenScale(1f, TeleportScaleSeconds).OnKill(Land);
    }

    private void Land()
    {
        if (IsDestroyed)
        {
            return;
        }

        canMove = true;
        nowLine = teleportLine;
    }

    public void PlaySkillEffect()
    {
        EnemyPeers.PlaySfx(SoundNames.BossSkill);
        if (UseSkillEffect is null)
        {
            return;
        }

        UseSkillEffect.SetActive(true);
        After(SkillEffectSeconds, HideSkillEffect);
    }

    public void HideSkillEffect() => UseSkillEffect?.SetActive(false);

    public void PlayEnemySkillSound() => EnemyPeers.PlaySfx(SoundNames.EnemySkill);

    public void LockHero() => EnemyPeers.LockRandomHero();

    protected override void Awake() => OnCreated();

    /// <summary>Caches the own transform and finds the template's parts among the children by their names.</summary>
    protected virtual void OnCreated()
    {
        cachedTransform = Transform;
        StatusShow ??= GetComponentInChildren<StatusShow_Enemy>(includeInactive: true);
        BodyRenderer ??= FindChild(BodySpriteName)?.GetComponent<SpriteRenderer>();
        ShadowRenderer ??= FindChild(ShadowSpriteName)?.GetComponent<SpriteRenderer>();
        UseSkillEffect ??= DirectChild(SkillParticleName);
        Animator ??= GetComponentInChildren<Animator>(includeInactive: true);
    }

    protected override void Update()
    {
        if (!canMove || isDead)
        {
            return;
        }

        var corners = destinationSpot;
        if (corners.Length < PathLines.CornerCount)
        {
            return;
        }

        var position = cachedTransform.Position;
        if (isEntering && position.Y <= corners[0].Position.Y)
        {
            isEntering = false;
        }

        var step = Time.DeltaTime * GetSpeed();
        var end = corners[((int)nowLine + 1) % PathLines.CornerCount].Position;
        bool reached;
        switch (nowLine)
        {
            case PathLine.Left:
                position.Y -= step;
                reached = position.Y <= end.Y;
                break;
            case PathLine.Bottom:
                position.X += step;
                reached = position.X >= end.X;
                break;
            case PathLine.Right:
                position.Y += step;
                reached = position.Y >= end.Y;
                break;
            default:
                position.X -= step;
                reached = position.X <= end.X;
                break;
        }

        if (!reached)
        {
            cachedTransform.Position = position;
            return;
        }

        cachedTransform.Position = end;
        nowLine = nowLine.Next();
        OnReachSpot();
    }

    /// <summary>Called at each corner from corner 1 on; the corner-skill kinds act here.</summary>
    protected virtual void OnReachSpot()
    {
    }

    /// <summary>The death routine on scaled time: the burst, the bar hidden, a shrink, then back to the pool.</summary>
    protected virtual IEnumerator PlayDeath()
    {
        ShadowRenderer?.TweenFade(0f, ShadowFadeSeconds);
        ClearStatuses();
        var direction = Position - EnemyPeers.StonePosition();
        direction = direction.Length() <= 0.00001f ? Vector2.Zero : Vector2.Normalize(direction);
        var burst = EnemyPeers.Spawn<EnemyDieEffect>(PoolKeys.EffectPoolKeys.EnemyDieEffect, Position + (DieEffectOffset * direction));
        if (burst is not null)
        {
            burst.Play(DeadEffectColor, isBoss);
            if (direction != Vector2.Zero)
            {
                burst.Transform.Rotation = (MathF.Atan2(direction.Y, direction.X) * (180f / MathF.PI)) - 90f;
            }
        }

        hpBar?.Inactive();
        cachedTransform.KillTweens();
        cachedTransform.TweenScale(0f, EndSeconds).SetEase(Ease.OutCubic);
        yield return new WaitForSeconds(EndSeconds);
        GameObject.SetActive(false);
    }

    /// <summary>The rounded hit: poison skips the defence rate.</summary>
    protected int FlatAmount(float damage, bool isPoison) =>
        GameUtil.RoundToInt((isPoison ? 1f : defenseRate) * (BreakRate * damage));

    protected int PercentAmount(int of, float percent) =>
        GameUtil.RoundToInt(defenseRate * (BreakRate * (of * percent * 0.01f)));

    protected static void PlayHitSound(bool playSound)
    {
        if (playSound)
        {
            EnemyPeers.PlaySfx(SoundNames.EnemyDamaged);
        }
    }

    /// <summary>A damage number at the bar's text anchor; a negative value shows a heal.</summary>
    protected void ShowNumber(int shown, bool isCritical, bool isPoison) =>
        EnemyPeers.EnemyManager?.ShowDamageText(DamageTextPosition(), shown, isCritical, HasDefenseUp(), isPoison, this);

    protected void HideAllIcons()
    {
        StatusShow?.HideAll();
        StatusShow?.HideSkillIcons();
    }

    protected void RaiseDestroyed() => GlobalManagerTable.EventManager?.Dispatch(GlobalEventType.DestroyEnemy, this, this);

    private Vector2 DamageTextPosition() => hpBar?.GetDamageTextPosition() ?? Position;

    private IEnumerator ReachHeart()
    {
        isAttacking = true;
        var registry = EnemyPeers.EnemyManager;
        EnemyPeers.PlayerDamaged(registry is not null && registry.IsFinalStageBoss(this) ? FinalBossHeartDamage : HeartDamage);
        registry?.OnEnemyRemoved(this, killed: false);
        RaiseDestroyed();
        ShadowRenderer?.TweenFade(0f, ShadowFadeSeconds);
        ClearStatuses();
        hpBar?.Inactive();
        cachedTransform.KillTweens();
        cachedTransform.TweenMoveX(Position.X - HeartStepBack, EndSeconds);
        cachedTransform.TweenScale(0f, EndSeconds).SetEase(Ease.InBack);
        yield return new WaitForSeconds(EndSeconds);
        GameObject.SetActive(false);
    }

    // A pooled enemy fades in at every spawn: it keeps its two fades and the call that starts them.
    private Tween? bodyFadeIn;
    private Tween? shadowFadeIn;
    private Action? fadeInStart;

    private void FadeIn()
    {
        if (BodyRenderer is not null)
        {
            BodyRenderer.KillTweens();
            BodyRenderer.Color = BodyRenderer.Color with { A = 0f };
        }

        if (ShadowRenderer is not null)
        {
            ShadowRenderer.Color = ShadowRenderer.Color with { A = 0f };
        }

        MainThread.PostNextFrame(fadeInStart ??= StartFadeIn);
    }

    private void StartFadeIn()
    {
        if (IsDestroyed)
        {
            return;
        }

        if (BodyRenderer is { } body)
        {
            bodyFadeIn = bodyFadeIn is { } kept && ReferenceEquals(kept.Target, body) ? kept.PlayAgain() : body.TweenFade(1f, FadeInSeconds);
        }

        if (ShadowRenderer is { } shadow)
        {
            shadowFadeIn = shadowFadeIn is { } kept && ReferenceEquals(kept.Target, shadow)
                ? kept.PlayAgain()
                : shadow.TweenFade(ShadowAlpha, FadeInSeconds);
        }
    }

    private void RefreshInstallFlags()
    {
        var wasOnIce = onIce;
        onObstacle = HasAny(heroInstallDict, HeroType.Obstacle);
        onEarthquake = HasAny(heroInstallDict, HeroType.Earthquake);
        onIce = HasAny(heroInstallDict, HeroType.Ice) || HasAny(heroInstallDict, HeroType.Blizzard);
        if (onIce != wasOnIce)
        {
            StatusShow?.SetIconVisible(HeroType.Ice, onIce);
        }
    }

    private void RefreshTurretFlags() => InSlowTurret = HasAny(turretInstallDict, TurretType.Slow);

    private static List<Install> InstallList<TKey>(Dictionary<TKey, List<Install>> installs, TKey key)
        where TKey : notnull
    {
        if (!installs.TryGetValue(key, out var list))
        {
            list = [];
            installs[key] = list;
        }

        return list;
    }

    private static void AddOnce(List<Install> list, Install install)
    {
        if (!list.Contains(install))
        {
            list.Add(install);
        }
    }

    private static bool HasAny<TKey>(Dictionary<TKey, List<Install>> installs, TKey key)
        where TKey : notnull => installs.TryGetValue(key, out var list) && list.Count > 0;

    private GameObject? FindChild(string name)
    {
        foreach (var renderer in GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
        {
            if (renderer.GameObject.Name == name)
            {
                return renderer.GameObject;
            }
        }

        return null;
    }

    private GameObject? DirectChild(string name)
    {
        foreach (var child in Transform.Children)
        {
            if (child.GameObject.Name == name)
            {
                return child.GameObject;
            }
        }

        return null;
    }
}
