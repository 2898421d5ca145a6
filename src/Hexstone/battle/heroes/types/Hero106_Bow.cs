/*
 * Counts shots in Shoot and on the fifth starts a coroutine that spreads the extra arrows over
 * time; Volley leaves shotCount alone.
 */
using System.Collections;
using Hexstone.Battle.Enemies;
using Hexstone.Engine;

namespace Hexstone.Battle.Heroes.Types;

/// <summary>Every fifth shot is followed by a quick volley of extra arrows at random enemies.</summary>
public class Hero106_Bow : Hero
{
    public const int ShotsPerVolley = 5;
    public const float VolleyGapShare = 0.03f;

    private int shotCount;

    public int GetShotCount() => shotCount;

    public override void Shoot(Enemy target)
    {
        base.Shoot(target);
        shotCount++;
        if (shotCount >= ShotsPerVolley)
        {
            shotCount = 0;
            StartRoutine(Volley());
        }
    }

    public override void OnFinishClearStage(int stage) => shotCount = 0;

    private IEnumerator Volley()
    {
        // The cast drops the fraction: 3.9 gives three arrows, and anything below 1 gives none.
        var arrows = (int)GetEffectValue1();
        for (var i = 0; i < arrows; i++)
        {
            FireBullet(Enemies?.GetRandomEnemy());
            yield return new WaitForSeconds(GetAttackInterval() * VolleyGapShare);
            // Checked only after an arrow and its wait, so the first arrow is fired even with no
            // enemy left.
            if (Enemies is not { } registry || registry.GetEnemyCount() == 0)
            {
                yield break;
            }
        }
    }
}
