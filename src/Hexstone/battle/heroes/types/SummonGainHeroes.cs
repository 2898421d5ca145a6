using System.Collections;
using System.Numerics;
using Hexstone.Battle.Enemies;
using Hexstone.Engine;
using Hexstone.Engine.Tweens;
using Hexstone.Framework;
using Hexstone.Framework.Data;

namespace Hexstone.Battle.Heroes.Types;

/// <summary>
/// Never shoots: at every stage clear it grants one normal summon, as long as fewer such heroes stand on the board
/// than its first effect value; with that many or more none of them grants.
/// </summary>
public class Hero100_StageGainSummon : Hero
{
    public const float MaxDelay = 0.5f;
    public const float Punch = 0.1f;
    public const float PunchTime = 0.2f;

    public override void StartAttack()
    {
    }

    public override void OnFinishClearStage(int stage)
    {
        if (Board is { } board && GetEffectValue1() > board.CountHeroesOfType(heroData.heroType) && IsActiveAndEnabled)
        {
            StartRoutine(GrantAfterDelay());
        }
    }

    private IEnumerator GrantAfterDelay()
    {
        yield return new WaitForSeconds((float)(Dice.NextDouble() * MaxDelay));
        Transform.KillTweens();
        Transform.LocalScale = Vector2.One;
        Transform.TweenPunchScale(new Vector2(Punch), PunchTime, 10, 1f);
        Board?.AddSummonCountFromTransform(false, 1, Transform);
        SpawnEffect(ResourceKeys.PoolKeys.EffectPoolKeys.StageGainSummonEffect, Transform.Position);
    }
}

/// <summary>Merged, it grants summons by its first effect value as the table stores it; the other hero is not asked.</summary>
public class Hero108_MergeGainSummon : Hero
{
    public override bool OnMerged(Vector2 cell)
    {
        Board?.GainSummonCountFromHero(heroData.effectValue1);
        return true;
    }
}

/// <summary>Counts down from its first effect value in seconds and grants its second effect value in summons, again and again.</summary>
public class Hero300_Grow : Hero
{
    private Routine? growRoutine;

    public override void Init(Vector2 position, Vector2 cell, HeroData data, bool playAppear)
    {
        base.Init(position, cell, data, playAppear);
        StopRoutine(growRoutine);
        if (IsActiveAndEnabled)
        {
            growRoutine = StartRoutine(GrowLoop());
        }
    }

    private IEnumerator GrowLoop()
    {
        var countdown = GetEffectValue1();
        while (true)
        {
            yield return null;
            countdown -= Time.DeltaTime;
            if (countdown < 0)
            {
                Board?.GainSummonCountFromHero(GetEffectValue2());
                SpawnEffect(ResourceKeys.PoolKeys.EffectPoolKeys.GrowEffect, Transform.Position);
                countdown = GetEffectValue1();
            }
        }
    }
}

/// <summary>Every so many shots it summons a random deck hero onto a free socket next to it.</summary>
public class Hero304_AttackSummon : Hero
{
    public const float SummonDelay = 0.3f;

    private int shotCount;

    public int GetShotCount() => shotCount;

    public override void Shoot(Enemy target)
    {
        base.Shoot(target);
        shotCount++;
        if (shotCount >= (int)GetEffectValue1())
        {
            shotCount = 0;
            SummonRandomHeroInNear();
        }
    }

    private void SummonRandomHeroInNear()
    {
        if (Board is not { } board)
        {
            return;
        }

        var free = board.GetNeighbourCells(grid).FindAll(cell => !board.HasHeroAt(cell));
        if (free.Count == 0)
        {
            return;
        }

        var cell = free[Dice.Next(free.Count)];
        var socket = board.GetSocketsByCell()[cell];
        SpawnEffect(ResourceKeys.PoolKeys.EffectPoolKeys.AttackSummonEffect, socket.Transform.Position);
        StartRoutine(SummonAfterDelay(cell));
    }

    private IEnumerator SummonAfterDelay(Vector2 cell)
    {
        yield return new WaitForSeconds(SummonDelay);
        Board?.SummonRandomHero(cell, true);
    }
}

/// <summary>Every few seconds while the battle plays it calls a blizzard over the path; it also shoots.</summary>
public class Hero301_Blizzard : Hero
{
    private float blizzardInterval;

    public override void Init(Vector2 position, Vector2 cell, HeroData data, bool playAppear)
    {
        base.Init(position, cell, data, playAppear);
        blizzardInterval = GetEffectValue2();
        if (IsActiveAndEnabled)
        {
            StartRoutine(BlizzardLoop());
        }
    }

    private IEnumerator BlizzardLoop()
    {
        while (true)
        {
            yield return new WaitForSeconds(MathF.Max(blizzardInterval, Time.FixedDeltaTime));
            if (IsPlaying())
            {
                Board?.SpawnBlizzard(this);
            }
        }
    }
}
