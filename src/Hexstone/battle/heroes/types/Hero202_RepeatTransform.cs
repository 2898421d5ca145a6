/*
 * Runs two coroutines that meet in isStrong: TransformCycle flips it on timers, while Attack
 * watches it to cut a wait short and GetAttackSpeed multiplies by it. Init reads both durations
 * before it starts the cycle, which waits on them from its first round.
 */
using System.Collections;
using System.Numerics;
using Hexstone.Engine;
using Hexstone.Framework.Data;

namespace Hexstone.Battle.Heroes.Types;

/// <summary>
/// A hero that turns strong for a while, then normal, over and over; strong, it shoots three times as fast, and a
/// long normal wait is cut short the moment it turns strong. It aims afresh before every shot.
/// </summary>
public class Hero202_RepeatTransform : Hero
{
    public const float StrongSpeedFactor = 3f;
    public const float StrongScale = 1.2f;
    private const float LookTime = 0.1f;

    private float normalDuration;
    private float strongDuration;
    private bool isStrong;

    public Color OriginMaterial { get; set; } = Color.White;

    public Color StrongMaterial { get; set; } = new(1f, 0.55f, 0.35f);

    public bool IsStrong() => isStrong;

    public override void Init(Vector2 position, Vector2 cell, HeroData data, bool playAppear)
    {
        base.Init(position, cell, data, playAppear);
        // Both durations are read once here, so a later change of the effect values does not reach
        // the running cycle.
        normalDuration = GetEffectValue1();
        strongDuration = GetEffectValue2();
        if (IsActiveAndEnabled)
        {
            StartRoutine(TransformCycle());
        }
    }

    public override float GetAttackSpeed() => base.GetAttackSpeed() * (isStrong ? StrongSpeedFactor : 1f);

    protected override IEnumerator Attack()
    {
        while (true)
        {
            if (!IsPlaying())
            {
                yield return null;
                continue;
            }

            var target = FindTarget();
            if (target is null || target.IsEntering)
            {
                yield return null;
                continue;
            }

            PlayAttackAnimation();
            Shoot(target);
            // Remembers the state at the shot, so only a turn from normal to strong ends the wait
            // early. A shot fired while strong waits out its interval even if the hero turns
            // normal meanwhile.
            var startedStrong = isStrong;
            var remaining = GetAttackInterval();
            while (true)
            {
                // Yielding before the check puts at least one frame between shots, even when the
                // interval is zero, and keeps the outer loop from spinning without a pause.
                yield return null;
                if (remaining <= 0 || (!startedStrong && isStrong))
                {
                    break;
                }

                remaining -= Time.DeltaTime;
            }
        }
    }

    private IEnumerator TransformCycle()
    {
        // Starts out normal with no tween, so the look and the flag agree before the first wait.
        SetStrong(false, false);
        while (true)
        {
            yield return new WaitForSeconds(normalDuration);
            SetStrong(true, true);
            yield return new WaitForSeconds(strongDuration);
            SetStrong(false, true);
        }
    }

    private void SetStrong(bool strong, bool tween)
    {
        isStrong = strong;
        SetLook(strong ? StrongMaterial : OriginMaterial, strong ? StrongScale : 1f, tween ? LookTime : 0f);
    }
}
