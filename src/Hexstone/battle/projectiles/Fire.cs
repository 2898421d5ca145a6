using Hexstone.Battle.Enemies;
using Hexstone.Engine;
using Hexstone.Engine.Physics;
using Hexstone.Framework;
using Hexstone.Framework.Data;

namespace Hexstone.Battle.Projectiles;

/// <summary>
/// The short fire a Fire shot leaves where it struck: for half a second it burns every other enemy it touches
/// once per contact, then dies down and returns to its pool.
/// </summary>
public sealed class Fire : Component, ITriggerEnter2DHandler
{
    public const float BurnSeconds = 0.5f;
    public const float FadeSeconds = 0.3f;

    private float damage;
    private Enemy? struckEnemy;
    private bool isActive;
    private int burns;

    public bool IsBurning() => isActive;

    public async Task Init(Enemy? struck, float burnDamage)
    {
        struckEnemy = struck;
        damage = burnDamage;
        isActive = true;
        var burn = ++burns;
        var token = DestroyCancellationToken;
        try
        {
            await GameTask.Delay(BurnSeconds, false, token);
            if (burn != burns)
            {
                return;
            }

            isActive = false;
            await GameTask.Delay(FadeSeconds, false, token);
            if (burn == burns)
            {
                GameObject.SetActive(false);
            }
        }
        catch (Exception error)
        {
            GameUtil.LogAsyncException(error);
        }
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        ArgumentNullException.ThrowIfNull(other);
        if (!isActive || other.GameObject.Tag != ResourceKeys.TagNames.Enemy
            || other.GetComponentInParent<Enemy>() is not { } enemy || enemy == struckEnemy)
        {
            return;
        }

        enemy.TakeDamage(HeroType.Fire, damage, false, false, false);
    }
}
