using System.Collections;
using System.Numerics;
using Hexstone.Battle.Enemies;
using Hexstone.Engine;
using Hexstone.Engine.Rendering;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Startup;

namespace Hexstone.Battle.Heroes.Types;

/// <summary>A melee hero: every attack is a swing that strikes the target at once, without a projectile.</summary>
public class Hero105_Sword : Hero
{
    public const float SwingSeconds = 0.2f;

    private Sprite? normalSprite;
    private Routine? swingRoutine;

    /// <summary>The sprite shown during a swing.</summary>
    // The hero atlas has no swing picture; the swing keeps the hero's own.
    [OptionalWire]
    public Sprite? AttackSprite { get; set; }

    public override void Init(Vector2 position, Vector2 cell, HeroData data, bool playAppear)
    {
        base.Init(position, cell, data, playAppear);
        normalSprite = HeroRenderer?.Sprite;
    }

    public override void Shoot(Enemy target)
    {
        ArgumentNullException.ThrowIfNull(target);
        FaceTarget(target);
        SpawnEffect(ResourceKeys.PoolKeys.EffectPoolKeys.SwordHitEffect, target.Position);
        StopRoutine(swingRoutine);
        swingRoutine = StartRoutine(SwingSprite());
        if (RollPercent() < GetDeathProb() && !target.IsBoss)
        {
            target.InstantKill();
        }

        var critical = RollPercent() < GetCriticalProb();
        var damage = GetAttackPower() * GetEffectValue1() * 0.01f;
        target.TakeDamage(heroData.heroType, critical ? ApplyCritical(damage) : damage, critical, false, true);
    }

    private IEnumerator SwingSprite()
    {
        if (HeroRenderer is not { } renderer)
        {
            yield break;
        }

        renderer.Sprite = AttackSprite ?? normalSprite;
        yield return new WaitForSeconds(MathF.Min(GetAttackInterval(), SwingSeconds));
        renderer.Sprite = normalSprite;
    }
}
