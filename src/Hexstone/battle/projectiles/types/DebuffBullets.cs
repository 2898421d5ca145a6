using Hexstone.Battle.Enemies;
using Hexstone.Framework;
using Hexstone.Framework.Ui;

namespace Hexstone.Battle.Projectiles.Types;

/// <summary>Poisons the enemy it strikes.</summary>
public class Bullet003_Poison : Bullet
{
    protected override void OnAfterHit(Enemy? target) => ApplyDebuff(target);
}

/// <summary>Breaks the enemy it strikes, so it takes more damage for a while.</summary>
public class Bullet107_Break : Bullet
{
    protected override void OnAfterHit(Enemy? target) => ApplyDebuff(target);
}

/// <summary>Gasses the enemy before it strikes.</summary>
public class Bullet207_Gas : Bullet
{
    protected override void OnBeforeHit(Enemy? target)
    {
        if (target is not null)
        {
            UiSounds.Play(ResourceKeys.SoundNames.Gas);
            ApplyDebuff(target);
        }
    }
}

/// <summary>May stun the enemy after the hit, by the first effect value in percent.</summary>
public class Bullet211_Stun : Bullet
{
    protected override void OnAfterHit(Enemy? target)
    {
        if (target is not null && ownerHero is { } hero && RollPercent() < hero.GetEffectValue1())
        {
            ApplyDebuff(target);
        }
    }
}

/// <summary>May send the enemy back to the start of the path after the hit, by the first effect value in percent.</summary>
public class Bullet210_Teleport : Bullet
{
    protected override void OnAfterHit(Enemy? target)
    {
        if (target is not null && ownerHero is { } hero && RollPercent() < hero.GetEffectValue1())
        {
            target.TeleportToStart();
        }
    }
}
