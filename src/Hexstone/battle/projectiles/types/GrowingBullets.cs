using Hexstone.Battle.Heroes;
using Hexstone.Battle.Heroes.Types;

namespace Hexstone.Battle.Projectiles.Types;

/// <summary>Grows with the normal summons its hero knows of, full size at 25.</summary>
public class Bullet103_SummonCountAttack : GrowingBullet
{
    protected override float Divisor => 25f;

    protected override float Counter(Hero owner) => (owner as CountingHero)?.GetCount() ?? 0;
}

/// <summary>Grows with the enemies alive, full size at 90.</summary>
public class Bullet204_MonsterCountAttack : GrowingBullet
{
    protected override float Divisor => 90f;

    protected override float Counter(Hero owner) => (owner as CountingHero)?.GetCount() ?? 0;
}

/// <summary>Grows with its hero's critical streak, full size at 10.</summary>
public class Bullet302_CriticalStrong : GrowingBullet
{
    protected override float Divisor => 10f;

    protected override float Counter(Hero owner) => (owner as Hero302_CriticalStrong)?.GetCriticalStreak() ?? 0;
}
/// <summary>Grows with its hero's group of linked heroes, full size at 8 linked.</summary>
public class Bullet206_Connection : GrowingBullet
{
    protected override float Divisor => 7f;

    protected override float Counter(Hero owner) => (owner as Hero206_Connection)?.GetGroupSize() - 1 ?? 0;
}

