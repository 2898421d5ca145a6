using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.UI;

namespace Hexstone.Battle.Enemies;

/// <summary>The mark beside a damage number.</summary>
public enum DamageStatusKind
{
    Defense = 0,
    Poison = 1,
}

/// <summary>The pooled health bar that follows one enemy; the battle HUD provides it.</summary>
public interface IEnemyHpBar
{
    /// <summary>Binds the bar to the enemy, full, in the boss or the ordinary look.</summary>
    void Init(Enemy enemy, bool isBoss);

    void SetHp(int current, int max);

    /// <summary>Where the enemy's damage numbers appear, in world space.</summary>
    Vector2 GetDamageTextPosition();

    /// <summary>Hides the bar and hands it back to its pool.</summary>
    void Inactive();
}

/// <summary>A pooled label that follows one enemy, such as the critical-only enemy's count of hits left.</summary>
public interface IEnemyLabel
{
    Text? Label { get; }

    /// <summary>Binds the label to the enemy; it follows it until handed back.</summary>
    void Init(Enemy enemy);

    /// <summary>Hides the label and hands it back to its pool.</summary>
    void Inactive();
}

/// <summary>One pooled floating damage or heal number; a negative damage is a heal.</summary>
public interface IDamageText
{
    void Init(int damage, bool isCritical, bool isDefense, bool isPoison, Enemy enemy);
}

/// <summary>The small defence or poison icon that follows a damage number.</summary>
public interface IDamageStatusIcon
{
    void Attach(Transform target, DamageStatusKind kind);
}
