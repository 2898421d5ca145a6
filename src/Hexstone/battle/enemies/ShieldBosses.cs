/*
 * Makes reaching a corner the trigger for a boss's timed defence. OnReachSpot starts a coroutine
 * that holds isShielded for a set time; meanwhile GetHitRadius widens and the three damage
 * overrides tell TakeShieldable whether the hit is blocked. The derived boss runs a second
 * coroutine beside it, whose own flag GetSpeed reads. Init clears both flags, so a boss starts
 * each run unshielded and at ordinary speed.
 */
using System.Collections;
using Hexstone.Engine;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using static Hexstone.Framework.ResourceKeys;

namespace Hexstone.Battle.Enemies;

/// <summary>
/// A boss that raises a shield at every corner: while it stands, recorded hits do nothing (poison still bites)
/// and projectiles reach its rim. Unrecorded damage, such as missiles, passes the shield.
/// </summary>
public class Boss001_ActiveNoDamage : Enemy
{
    private const float ShieldHitRadius = 1.5f;

    protected bool isShielded;

    public float NoDamageTime { get; set; } = 3f;

    public GameObject? NoDamageModeObj { get; set; }

    public GameObject? ShieldObj { get; set; }

    public bool IsShielded => isShielded;

    public override float GetHitRadius() => isShielded ? ShieldHitRadius : base.GetHitRadius();

    public override void Init(Transform[] destinationSpot, EnemySpawnData enemyData)
    {
        base.Init(destinationSpot, enemyData);
        isShielded = false;
        ShowShield(false);
    }

    public override void TakeDamage(HeroType heroType, float damage, bool isCritical = false, bool isPoison = false, bool playSound = true) =>
        TakeShieldable(heroType, FlatAmount(damage, isPoison), isShielded && !isPoison, isCritical, isPoison, playSound);

    /// <summary>
    /// Percent hits carry no poison flag, so a raised shield stops them all. The share is of full
    /// HP and does not shrink as the boss weakens, unlike the current-HP version below.
    /// </summary>
    public override void TakeMaxHpPercentDamage(HeroType heroType, float percent, bool playSound = true) =>
        TakeShieldable(heroType, PercentAmount(maxHp, percent), isShielded, false, false, playSound);

    public override void TakeCurrentHpPercentDamage(HeroType heroType, float percent, bool playSound = true) =>
        TakeShieldable(heroType, PercentAmount(hp, percent), isShielded, false, false, playSound);

    protected override void OnReachSpot()
    {
        PlaySkillEffect();
        StartRoutine(Shield());
    }

    protected override void OnDisable() => ShowShield(false);

    private void TakeShieldable(HeroType heroType, int amount, bool blocked, bool isCritical, bool isPoison, bool playSound)
    {
        // A blocked hit still goes through the accounting as 0: an amount of 50 credits the hero
        // type with 0 and costs 0 HP, but plays the block sound.
        var taken = blocked ? 0 : amount;
        EnemyPeers.AddDamage(heroType, taken);
        ApplyHpLoss(taken, isCritical, isPoison);
        if (playSound)
        {
            EnemyPeers.PlaySfx(blocked ? SoundNames.BlockDamage : SoundNames.EnemyDamaged);
        }
    }

    private IEnumerator Shield()
    {
        isShielded = true;
        ShowShield(true);
        yield return new WaitForSeconds(NoDamageTime);
        isShielded = false;
        ShowShield(false);
    }

    private void ShowShield(bool visible)
    {
        // Either object may be unset, and the shield then works without that visual.
        NoDamageModeObj?.SetActive(visible);
        ShieldObj?.SetActive(visible);
    }
}

/// <summary>The shield boss that also dashes at top speed for a moment at every corner, whatever holds it.</summary>
public class Boss002_ActiveNoDamageAndBoost : Boss001_ActiveNoDamage
{
    private bool isBoosting;

    /// <summary>
    /// Runs after the base property initializer, so 1 s replaces the inherited 3 s.
    /// </summary>
    public Boss002_ActiveNoDamageAndBoost() => NoDamageTime = 1f;

    public float BoostTime { get; set; } = 1f;

    public bool IsBoosting => isBoosting;

    public override float GetSpeed() => isBoosting ? GameConstants.EnemyMaxSpeed : base.GetSpeed();

    public override void Init(Transform[] destinationSpot, EnemySpawnData enemyData)
    {
        base.Init(destinationSpot, enemyData);
        isBoosting = false;
    }

    protected override void OnReachSpot()
    {
        base.OnReachSpot();
        // The boost times itself apart from the shield: with BoostTime 2 and NoDamageTime 1, the
        // dash outlasts the shield by a second.
        StartRoutine(Boost());
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // Restores the normal hit radius even if Shield was cut short before clearing the flag.
        isShielded = false;
    }

    private IEnumerator Boost()
    {
        isBoosting = true;
        // Comes after the flag change, so GetSpeed already gives the new speed.
        RefreshAnimatorSpeed();
        yield return new WaitForSeconds(BoostTime);
        isBoosting = false;
        RefreshAnimatorSpeed();
    }
}
