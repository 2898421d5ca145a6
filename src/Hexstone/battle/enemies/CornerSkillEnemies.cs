using static Hexstone.Framework.ResourceKeys;

namespace Hexstone.Battle.Enemies;

/// <summary>Heals back to full at every corner.</summary>
public class Enemy003_SpotHealSolo : Enemy
{
    protected override void OnReachSpot() => Heal(1f);
}

/// <summary>Speeds itself up at every corner.</summary>
public class Enemy004_SpotSpeedUpSolo : Enemy
{
    protected override void OnReachSpot() => AddSpeed(1f);
}

/// <summary>Hardens itself at every corner.</summary>
public class Enemy005_SpotDefenseUpSolo : Enemy
{
    protected override void OnReachSpot() => AddDefense(0.4f);
}

/// <summary>Jumps one side ahead at every corner.</summary>
public class Enemy006_SpotTeleportSolo : Enemy
{
    protected override void OnReachSpot() => TeleportToNextSpot();
}

/// <summary>Drops a healing area at every corner.</summary>
public class Enemy007_SpotHealRange : Enemy
{
    protected override void OnReachSpot()
    {
        PlayEnemySkillSound();
        EnemyPeers.Spawn<SpotHealRange>(PoolKeys.InstallPoolKeys.SpotHealRange, Position)?.Activate(1f);
    }
}

/// <summary>Drops a speed-up area at every corner.</summary>
public class Enemy008_SpotSpeedUpRange : Enemy
{
    protected override void OnReachSpot()
    {
        PlayEnemySkillSound();
        EnemyPeers.Spawn<SpotSpeedUpRange>(PoolKeys.InstallPoolKeys.SpotSpeedRange, Position)?.Activate(0.5f);
    }
}

/// <summary>Drops a hardening area at every corner.</summary>
public class Enemy009_SpotDefenseUpRange : Enemy
{
    protected override void OnReachSpot()
    {
        PlayEnemySkillSound();
        EnemyPeers.Spawn<SpotDefenceUpRange>(PoolKeys.InstallPoolKeys.SpotDefenceRange, Position)?.Activate(0.5f);
    }
}

/// <summary>Drops a teleporting area at every corner; the area starts by itself.</summary>
public class Enemy010_SpotTeleportRange : Enemy
{
    protected override void OnReachSpot()
    {
        PlayEnemySkillSound();
        EnemyPeers.SpawnByName(PoolKeys.InstallPoolKeys.SpotTeleportRange, Position);
    }
}

/// <summary>Locks one random hero of the board at every corner.</summary>
public class Enemy011_LockHero : Enemy
{
    protected override void OnReachSpot() => LockHero();
}
