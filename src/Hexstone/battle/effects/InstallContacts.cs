/*
 * Turns raw trigger contacts into enemy callbacks: both handlers pass the collider through AsEnemy
 * and call the enter or exit hook only when that yields an Enemy.
 */
using Hexstone.Battle.Enemies;
using Hexstone.Engine.Physics;
using static Hexstone.Framework.ResourceKeys;

namespace Hexstone.Battle.Effects;

/// <summary>An install that reacts to enemies entering and leaving its trigger; anything not tagged "Enemy" is ignored.</summary>
public abstract class ContactInstall : Install, ITriggerEnter2DHandler, ITriggerExit2DHandler
{
    public void OnTriggerEnter2D(Collider2D other)
    {
        if (AsEnemy(other) is { } enemy)
        {
            OnEnemyEnter(enemy);
        }
    }

    public void OnTriggerExit2D(Collider2D other)
    {
        if (AsEnemy(other) is { } enemy)
        {
            OnEnemyExit(enemy);
        }
    }

    protected abstract void OnEnemyEnter(Enemy enemy);

    protected virtual void OnEnemyExit(Enemy enemy)
    {
    }

    /// <summary>
    /// The tag is compared first, so a collider tagged otherwise costs no component lookup; null
    /// tells the caller to ignore it.
    /// </summary>
    internal static Enemy? AsEnemy(Collider2D other) =>
        other.GameObject.Tag == TagNames.Enemy ? other.GetComponent<Enemy>() : null;
}
