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

    // Every shot of a Fire hero lights a pooled fire: it keeps the calls that end it.
    private ScheduledCall? next;
    private Action? dieDown;
    private Action? goOut;

    public bool IsBurning() => isActive;

    /// <summary>Burns from now, struck by the shot on the enemy; a fire lit again starts its time over.</summary>
    public void Init(Enemy? struck, float burnDamage)
    {
        struckEnemy = struck;
        damage = burnDamage;
        isActive = true;
        next?.Cancel();
        next = After(BurnSeconds, dieDown ??= DieDown);
    }

    private void DieDown()
    {
        isActive = false;
        next = After(FadeSeconds, goOut ??= GoOut);
    }

    private void GoOut() => GameObject.SetActive(false);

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
