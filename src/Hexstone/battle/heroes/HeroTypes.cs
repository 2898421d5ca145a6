/*
 * Maps a hero type to the component class that runs it, and builds the child objects that two of
 * those classes need. HeroTemplates.Build uses both halves in turn: AddHero first puts the
 * component on the root, and BuildParts later inspects that component and hangs the extra parts
 * under the body. Planet heroes get orbs spaced round a common centre, and connection heroes get a
 * set of link lines with a glow. The other classes leave BuildParts without any additions.
 */
using System.Numerics;
using Hexstone.Battle.Heroes.Types;
using Hexstone.Battle.Projectiles;
using Hexstone.Engine;
using Hexstone.Engine.Physics;
using Hexstone.Framework.Data;
using Hexstone.Framework.Images;

namespace Hexstone.Battle.Heroes;

/// <summary>Which hero class a type's template carries, and the extra parts some of them have.</summary>
public static class HeroTypes
{
    /// <summary>
    /// Sets both how many orbs are made and the angle between them, so another count still spreads
    /// them evenly over the circle.
    /// </summary>
    public const int PlanetCount = 3;
    public const float PlanetOrbit = 0.85f;
    public const float PlanetScale = 1.1f;
    public const float PlanetRadius = 0.17f;
    public const int LinkCount = 6;

    public static Hero AddHero(GameObject root, HeroType type)
    {
        ArgumentNullException.ThrowIfNull(root);
        // A type without its own arm falls through to the plain Hero rather than failing, so a
        // newly added enum value still yields a working template but shows no error if its class
        // was forgotten here.
        return type switch
        {
            HeroType.Fire => root.AddComponent<Hero000_Fire>(),
            HeroType.Thunder => root.AddComponent<Hero001_Thunder>(),
            HeroType.Wind => root.AddComponent<Hero002_Wind>(),
            HeroType.Poison => root.AddComponent<Hero003_Poison>(),
            HeroType.Ice => root.AddComponent<Hero004_Ice>(),
            HeroType.Iron => root.AddComponent<Hero005_Iron>(),
            HeroType.RandomTarget => root.AddComponent<Hero006_RandomTarget>(),
            HeroType.RandomDamage => root.AddComponent<Hero007_RandomDamage>(),
            HeroType.StageGainSummon => root.AddComponent<Hero100_StageGainSummon>(),
            HeroType.Prickle => root.AddComponent<Hero101_Prickle>(),
            HeroType.BuffCriticalProb => root.AddComponent<Hero102_BuffCriticalProb>(),
            HeroType.SummonCountAttack => root.AddComponent<Hero103_SummonCountAttack>(),
            HeroType.StrongToWeak => root.AddComponent<Hero104_StrongToWeak>(),
            HeroType.Sword => root.AddComponent<Hero105_Sword>(),
            HeroType.Bow => root.AddComponent<Hero106_Bow>(),
            HeroType.Break => root.AddComponent<Hero107_Break>(),
            HeroType.MergeGainSummon => root.AddComponent<Hero108_MergeGainSummon>(),
            HeroType.BuffAttackSpeed => root.AddComponent<Hero109_BuffAttackSpeed>(),
            HeroType.CenterStrong => root.AddComponent<Hero110_CenterStrong>(),
            HeroType.Outsider => root.AddComponent<Hero111_Outsider>(),
            HeroType.Death => root.AddComponent<Hero200_Death>(),
            HeroType.StealSummonCount => root.AddComponent<Hero201_StealSummonCount>(),
            HeroType.RepeatTransform => root.AddComponent<Hero202_RepeatTransform>(),
            HeroType.Adaptation => root.AddComponent<Hero203_Adaptation>(),
            HeroType.MonsterCountAttack => root.AddComponent<Hero204_MonsterCountAttack>(),
            HeroType.Planet => root.AddComponent<Hero205_Planet>(),
            HeroType.Connection => root.AddComponent<Hero206_Connection>(),
            HeroType.Gas => root.AddComponent<Hero207_Gas>(),
            HeroType.SpeedGun => root.AddComponent<Hero208_SpeedGun>(),
            HeroType.Switch => root.AddComponent<Hero209_Switch>(),
            HeroType.Teleport => root.AddComponent<Hero210_Teleport>(),
            HeroType.Stun => root.AddComponent<Hero211_Stun>(),
            HeroType.Laser => root.AddComponent<Hero212_Laser>(),
            HeroType.Grow => root.AddComponent<Hero300_Grow>(),
            HeroType.Blizzard => root.AddComponent<Hero301_Blizzard>(),
            HeroType.CriticalStrong => root.AddComponent<Hero302_CriticalStrong>(),
            HeroType.Earthquake => root.AddComponent<Hero303_Earthquake>(),
            HeroType.AttackSummon => root.AddComponent<Hero304_AttackSummon>(),
            HeroType.BuffDeathAttack => root.AddComponent<Hero305_BuffDeathAttack>(),
            HeroType.Copy => root.AddComponent<Hero306_Copy>(),
            HeroType.Mine => root.AddComponent<Hero307_Mine>(),
            HeroType.Obstacle => root.AddComponent<Hero399_Obstacle>(),
            _ => root.AddComponent<Hero>(),
        };
    }

    /// <summary>Adds the parts a type's class needs beyond the common template.</summary>
    public static void BuildParts(Hero hero, Transform body)
    {
        ArgumentNullException.ThrowIfNull(hero);
        // Chooses by the class of the attached component, not by HeroType. A caller of
        // HeroTemplates.Build that passes HeroType.Planet but adds a plain Hero therefore gets no
        // planets, and a class derived from Hero205_Planet would get them.
        switch (hero)
        {
            case Hero205_Planet planetHero:
                planetHero.Planet = BuildPlanets(body);
                break;
            case Hero206_Connection connection:
                BuildLinks(connection, body);
                break;
        }
    }

    /// <summary>Six lines at most: a hexagonal cell has six neighbours.</summary>
    private static void BuildLinks(Hero206_Connection hero, Transform body)
    {
        var linkPos = new GameObject("LinkPos", body).Transform;
        hero.LinkPosTrans = linkPos;
        for (var i = 0; i < LinkCount; i++)
        {
            // Each line lives on its own object together with a ConnectionEffect that points back
            // to it. The hero's list holds only the BeamLine, so the effect is reached through
            // that line's object.
            var line = new GameObject("LinkLine", body).AddComponent<BeamLine>();
            line.Color = Color.FromHex("#7CF0FF");
            line.Width = 0.07f;
            line.SortingOrder = -1;
            line.GameObject.AddComponent<ConnectionEffect>().LineRenderer = line;
            hero.LinkEffectList.Add(line);
        }

        // Order -2 puts the glow beneath the link lines at -1 and the hero's sprite at 1.
        var glow = BattleSprites.AddRenderer(body, "LinkParticle", HeroBattleArt.BulletGlow, Color.FromHex("#7CF0FF") with { A = 0.6f }, -2);
        glow.Transform.LocalScale = new Vector2(1.6f);
        hero.LinkParticleObj = glow.GameObject;
    }

    /// <summary>
    /// Nests the orbs as Planet, then PlanetCenter, then elements. The orbs' positions are local to
    /// the centre, so turning that one transform carries all of them round at a fixed distance and
    /// spacing.
    /// </summary>
    private static Planet BuildPlanets(Transform body)
    {
        var planet = new GameObject("Planet", body).AddComponent<Planet>();
        var center = new GameObject("PlanetCenter", planet.Transform).Transform;
        planet.PlanetCenter = center;
        for (var i = 0; i < PlanetCount; i++)
        {
            // Splits a full turn evenly: with three orbs the angles are 0, 120 and 240 degrees,
            // which at an orbit of 0.85 gives about (0.85, 0), (-0.43, 0.74) and (-0.43, -0.74).
            // The product with Tau comes first, so the division is done in floating point and does
            // not truncate.
            var angle = MathF.Tau * i / PlanetCount;
            var orb = BattleSprites.AddRenderer(center, "PlanetElement", HeroBattleArt.BulletOrb,
                Color.FromHex("#8FD3FF"), 2);
            orb.Transform.LocalPosition = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * PlanetOrbit;
            orb.Transform.LocalScale = new Vector2(PlanetScale);
            var collider = orb.GameObject.AddComponent<CircleCollider2D>();
            collider.Radius = PlanetRadius;
            collider.IsTrigger = true;
            // Links both ways: the element knows the Planet it belongs to, and the Planet lists
            // the element's transform, in order of rising angle. An orb added elsewhere needs both
            // links.
            orb.GameObject.AddComponent<PlanetElement>().Planet = planet;
            planet.PlanetElementTransList.Add(orb.Transform);
        }

        return planet;
    }
}
