/*
 * Supplies the factories from which object pools make their field objects, as name and template
 * pairs. Pools and TurretPools only describe the pairs; a GameObject comes into being when a
 * pair's delegate is called, and each call builds a new one. Round effects start from TriggerArea,
 * turrets from TurretObject, and Sparkles adds the particle emitter where one is wanted. A builder
 * then adds the behaviour component and hands it the child renderers, transforms and emitters it
 * works with. Nothing is kept between calls, and the root handed back is still inactive, so
 * whoever takes an object has to switch it on.
 */
using System.Numerics;
using Hexstone.Battle.Enemies;
using Hexstone.Battle.Heroes;
using Hexstone.Engine;
using Hexstone.Engine.Particles;
using Hexstone.Engine.Physics;
using Hexstone.Engine.Rendering;
using Hexstone.Framework;
using Hexstone.Framework.Images;
using Hexstone.Framework.Motion;
using Hexstone.Framework.Selection;
using static Hexstone.Framework.ResourceKeys.PoolKeys;

namespace Hexstone.Battle.Effects;

/// <summary>
/// Builds the pooled templates of the field: the installs heroes place, the areas corner-skill enemies drop, the
/// death burst and the teleport flashes. Each area's look is a tinted disc as wide as its trigger, so what the
/// player sees is what it touches. Objects are built switched off, as the pools keep them.
/// </summary>
public static class FieldTemplates
{
    /// <summary>Radius of the area disc sprite at scale 1, in world units.</summary>
    private const float DiscRadius = 0.62f;
    /// <summary>
    /// Full width in world units; the emitter takes half of it, 6, as its radius.
    /// </summary>
    private const float BlizzardWidth = 12f;

    /// <summary>
    /// The alpha is part of the look: Area copies the whole colour, alpha included, into
    /// OriginColor, while the particles are given an alpha of 1 instead.
    /// </summary>
    public static readonly Color IceColor = new(0.55f, 0.85f, 1f, 0.75f);
    public static readonly Color GasColor = new(0.62f, 0.4f, 0.85f, 0.7f);
    public static readonly Color EarthquakeColor = new(0.7f, 0.5f, 0.3f, 0.7f);
    /// <summary>
    /// Also tints the range disc of the missile turret, so a change here shows in both places.
    /// </summary>
    public static readonly Color BlastColor = new(1f, 0.6f, 0.25f, 0.85f);
    public static readonly Color SpecialBlastColor = new(1f, 0.85f, 0.3f, 0.85f);
    public static readonly Color HealColor = new(0.35f, 0.9f, 0.45f, 0.6f);
    /// <summary>
    /// Shared by the speed-up area and the range disc of the slow turret.
    /// </summary>
    public static readonly Color SpeedColor = new(0.3f, 0.85f, 0.9f, 0.6f);
    public static readonly Color DefenceColor = new(0.7f, 0.75f, 0.85f, 0.6f);
    /// <summary>
    /// Shared by the teleport area and both teleport flashes.
    /// </summary>
    public static readonly Color TeleportColor = new(0.75f, 0.4f, 0.95f, 0.7f);

    /// <summary>
    /// Each key appears both as the pool name and as the name of the root object, either passed to
    /// the builder or written inside it; keep the two equal when adding or renaming an entry.
    /// </summary>
    public static IEnumerable<(string Name, Func<GameObject> Template)> Pools() =>
    [
        (InstallPoolKeys.Ice, () => Area<Ice>(InstallPoolKeys.Ice, 0.8f, IceColor, (ice, particles) => ice.ParticleList.Add(particles))),
        (InstallPoolKeys.Gas, () => Area<Gas>(InstallPoolKeys.Gas, 1f, GasColor, (gas, particles) => gas.ParticleList.Add(particles))),
        (InstallPoolKeys.Earthquake, () => Quake(InstallPoolKeys.Earthquake, 1.2f)),
        (InstallPoolKeys.BigEarthquake, () => Quake(InstallPoolKeys.BigEarthquake, 7f)),
        (InstallPoolKeys.Mine, () => MineObject(InstallPoolKeys.Mine, EnemyBattleArt.Mine, special: false)),
        (InstallPoolKeys.SpecialMine, () => MineObject(InstallPoolKeys.SpecialMine, EnemyBattleArt.SpecialMine, special: true)),
        (InstallPoolKeys.MineExplosion, () => Blast(InstallPoolKeys.MineExplosion, BlastColor, special: false)),
        (InstallPoolKeys.SpecialMineExplosion, () => Blast(InstallPoolKeys.SpecialMineExplosion, SpecialBlastColor, special: true)),
        (InstallPoolKeys.Obstacle, ObstacleObject),
        (InstallPoolKeys.Prickle, PrickleObject),
        (EffectPoolKeys.Blizzard, BlizzardObject),
        (InstallPoolKeys.SpotHealRange, () => Area<SpotHealRange>(InstallPoolKeys.SpotHealRange, 1.3f, HealColor)),
        (InstallPoolKeys.SpotSpeedRange, () => Area<SpotSpeedUpRange>(InstallPoolKeys.SpotSpeedRange, 1.3f, SpeedColor)),
        (InstallPoolKeys.SpotDefenceRange, () => Area<SpotDefenceUpRange>(InstallPoolKeys.SpotDefenceRange, 1.3f, DefenceColor)),
        (InstallPoolKeys.SpotTeleportRange, () => Area<SpotTeleportRange>(InstallPoolKeys.SpotTeleportRange, 1.3f, TeleportColor)),
        (EffectPoolKeys.EnemyDieEffect, DieBurst),
        (EffectPoolKeys.EnemyDeathEffect, DeathFlash),
        (EffectPoolKeys.TeleportSpawnerEffect, () => TeleportFlash(EffectPoolKeys.TeleportSpawnerEffect)),
        (EffectPoolKeys.TeleportNextEffect, () => TeleportFlash(EffectPoolKeys.TeleportNextEffect)),
        (EffectPoolKeys.TurretPutEffect, TurretDust),
        (TurretPoolKeys.Missile, MissileObject),
    ];

    /// <summary>The turret kinds with the name and template of their pools.</summary>
    public static IEnumerable<(TurretType Type, string Name, Func<GameObject> Template)> TurretPools() =>
    [
        (TurretType.Slow, TurretPoolKeys.SlowTurret, SlowTurretObject),
        (TurretType.Missile, TurretPoolKeys.MissileTurret, MissileTurretObject),
    ];

    /// <summary>A root switched off, with a trigger of the radius and a disc of the same size in the colour.</summary>
    private static (GameObject Root, SpriteRenderer Disc) TriggerArea(string name, float radius, Color color)
    {
        // The root goes inactive before any component is added, so the builders can attach and
        // wire everything while the object is not live.
        var root = new GameObject(name);
        root.SetActive(false);
        var trigger = root.AddComponent<CircleCollider2D>();
        trigger.Radius = radius;
        trigger.IsTrigger = true;
        var disc = BattleSprites.AddRenderer(root.Transform, "Disc", EnemyBattleArt.AreaDisc, color, -1);
        // The sprite is 0.62 units in radius at scale 1, so dividing gives the scale that matches
        // the trigger: radius 0.8 gives about 1.29, and radius 7 about 11.3.
        disc.Transform.LocalScale = new Vector2(radius / DiscRadius);
        return (root, disc);
    }

    /// <summary>
    /// Without addParticles the area has only its disc, as with the four Spot ranges; Ice and Gas
    /// pass a callback because the generic code cannot reach the ParticleList of T.
    /// </summary>
    private static GameObject Area<T>(string name, float radius, Color color, Action<T, ParticleEmitter>? addParticles = null)
        where T : Component, new()
    {
        var (root, disc) = TriggerArea(name, radius, color);
        var area = root.AddComponent<T>();
        // T is only known to be a Component, so the sprite and its base colour are handed over
        // just when the type turns out to be an Install.
        if (area is Install install)
        {
            install.InstallSprite = disc;
            install.OriginColor = color;
        }

        if (addParticles is not null)
        {
            // The emitter gets a lighter, opaque version of the area colour, so the sparks stand
            // out against the translucent disc.
            addParticles(area, Sparkles(root.Transform, ArtStyle.Lighter(color with { A = 1f }, 0.4f), radius));
        }

        return root;
    }

    /// <summary>
    /// The disc and the sparks hang under a transform of their own, so moving ParticleTrans shifts
    /// the picture while the trigger on the root stays put.
    /// </summary>
    private static GameObject Quake(string name, float radius)
    {
        var (root, disc) = TriggerArea(name, radius, EarthquakeColor);
        var shaker = new GameObject("ParticleTrans", root.Transform).Transform;
        // Keeps the local scale that TriggerArea worked out for the radius; the new parent has the
        // default transform, so the disc still matches the trigger.
        disc.Transform.SetParent(shaker, worldPositionStays: false);
        var quake = root.AddComponent<Earthquake>();
        quake.InstallSprite = disc;
        quake.OriginColor = EarthquakeColor;
        quake.ParticleTrans = shaker;
        quake.ParticleList.Add(Sparkles(shaker, new Color(0.85f, 0.7f, 0.5f), radius));
        return root;
    }

    /// <summary>
    /// Reuses the area disc's renderer for the mine picture. White leaves the sprite's own colours
    /// as they are, and the fixed scale of 0.8 replaces the roughly 0.56 computed from the radius,
    /// so picture and trigger size are set independently here.
    /// </summary>
    private static GameObject MineObject(string name, string sprite, bool special)
    {
        var (root, disc) = TriggerArea(name, 0.35f, Color.White);
        disc.Sprite = BattleSprites.Get(sprite);
        disc.Transform.LocalScale = new Vector2(0.8f);
        var mine = root.AddComponent<Mine>();
        mine.IsSpecialMine = special;
        mine.InstallSprite = disc;
        return root;
    }

    /// <summary>
    /// The blast always has radius 1.2, used for both trigger and sparks; the special flag and the
    /// colour are what differ between the two pools.
    /// </summary>
    private static GameObject Blast(string name, Color color, bool special)
    {
        var (root, _) = TriggerArea(name, 1.2f, color);
        root.AddComponent<MineExplosion>().IsSpecialMine = special;
        Sparkles(root.Transform, color with { A = 1f }, 1.2f);
        return root;
    }

    /// <summary>
    /// Uses a box in place of the round trigger, so it builds its root by hand and must switch it
    /// off itself. The sprite and the dust each sit under their own child, which lets the Obstacle
    /// handle either one without touching the root or its collider.
    /// </summary>
    private static GameObject ObstacleObject()
    {
        var root = new GameObject(InstallPoolKeys.Obstacle);
        root.SetActive(false);
        var block = root.AddComponent<BoxCollider2D>();
        block.Size = new Vector2(0.9f, 0.9f);
        block.IsTrigger = true;
        var spriteTrans = new GameObject("SpriteTrans", root.Transform).Transform;
        var sprite = BattleSprites.AddRenderer(spriteTrans, "Sprite", EnemyBattleArt.Obstacle, Color.White, 3);
        // The emitter is a child of this holder, so switching the holder covers the particles as
        // well.
        var dust = new GameObject("Particle", root.Transform);
        Sparkles(dust.Transform, new Color(0.8f, 0.72f, 0.6f), 0.5f);
        var obstacle = root.AddComponent<Obstacle>();
        obstacle.InstallSprite = sprite;
        obstacle.SpriteTrans = spriteTrans;
        obstacle.SpriteRenderer = sprite;
        obstacle.Particle = dust;
        obstacle.Collider2d = block;
        return root;
    }

    private static GameObject PrickleObject()
    {
        var (root, disc) = TriggerArea(InstallPoolKeys.Prickle, 0.5f, Color.White);
        disc.Sprite = BattleSprites.Get(EnemyBattleArt.Prickle);
        // Replaces the scale of about 0.81 that radius 0.5 would give, since this sprite is not
        // the area disc.
        disc.Transform.LocalScale = new Vector2(1f);
        root.AddComponent<Prickle>().InstallSprite = disc;
        return root;
    }

    /// <summary>Snow falling over the whole field from the top of the view.</summary>
    private static GameObject BlizzardObject()
    {
        // Has no collider: the snow is only a picture, and the Blizzard component reaches it
        // through ParticleList.
        var root = new GameObject(EffectPoolKeys.Blizzard);
        root.SetActive(false);
        var blizzard = root.AddComponent<Blizzard>();
        var snow = new GameObject("Snow", root.Transform).AddComponent<ParticleEmitter>();
        snow.SpriteName = HeroBattleArt.Spark;
        snow.StartColor = new Color(0.9f, 0.97f, 1f, 0.9f);
        snow.StartLifetime = new FloatRange(2.5f, 3.5f);
        snow.StartSpeed = new FloatRange(4f, 6f);
        snow.StartSize = new FloatRange(0.15f, 0.35f);
        snow.Direction = -100f;
        snow.Spread = 20f;
        snow.Radius = BlizzardWidth / 2f;
        // With lifetimes of 2.5 to 3.5 seconds, 90 flakes a second keep about 270 alive at once;
        // raising either value raises that load.
        snow.RateOverTime = 90f;
        // The highest sorting order used in this class, which puts the snow above the other field
        // sprites built here.
        snow.SortingOrder = 20;
        blizzard.ParticleList.Add(snow);
        return root;
    }

    private static GameObject DieBurst()
    {
        var root = new GameObject(EffectPoolKeys.EnemyDieEffect);
        root.SetActive(false);
        var sprite = BattleSprites.AddRenderer(root.Transform, "Burst", EnemyBattleArt.Burst, Color.White, 8);
        sprite.Transform.LocalScale = new Vector2(0.8f);
        root.AddComponent<EnemyDieEffect>().SpriteRenderer = sprite;
        return root;
    }

    /// <summary>
    /// Shares the burst sprite with the ordinary death effect but tints it dark purple, and uses a
    /// plain timer component instead of EnemyDieEffect.
    /// </summary>
    private static GameObject DeathFlash()
    {
        var root = new GameObject(EffectPoolKeys.EnemyDeathEffect);
        root.SetActive(false);
        BattleSprites.AddRenderer(root.Transform, "Skull", EnemyBattleArt.Burst, new Color(0.35f, 0.1f, 0.45f, 0.9f), 8);
        root.AddComponent<DisableTime>().ActiveDuration = 0.5f;
        return root;
    }

    private static GameObject TeleportFlash(string name)
    {
        var root = new GameObject(name);
        root.SetActive(false);
        var beam = BattleSprites.AddRenderer(root.Transform, "Beam", EnemyBattleArt.AreaDisc, TeleportColor, 8);
        // Stretches the round disc into an upright beam, about 0.74 units wide and 1.74 tall.
        beam.Transform.LocalScale = new Vector2(0.6f, 1.4f);
        root.AddComponent<Teleport>();
        return root;
    }

    private static GameObject TurretDust()
    {
        var root = new GameObject(EffectPoolKeys.TurretPutEffect);
        root.SetActive(false);
        var dust = Sparkles(root.Transform, new Color(0.9f, 0.85f, 0.75f), 0.6f);
        // Sparkles sets a steady rate, here 7.2 a second; zero turns that off, so the dust is a
        // single puff of 24 particles at the start.
        dust.RateOverTime = 0f;
        dust.Bursts = [new ParticleBurst(0f, 24)];
        dust.StartSpeed = new FloatRange(1.5f, 3f);
        // Longer than the 0.9 second maximum lifetime set by Sparkles, so the whole puff can fade
        // within it; keep that order if either value changes.
        root.AddComponent<DisableTime>().ActiveDuration = 1f;
        return root;
    }

    private static GameObject MissileObject()
    {
        var root = new GameObject(TurretPoolKeys.Missile);
        root.SetActive(false);
        // The picture is a child, so turning or scaling Body leaves the root, which carries the
        // movement components, unchanged.
        var body = BattleSprites.AddRenderer(root.Transform, "Body", EnemyBattleArt.Missile, Color.White, 9);
        body.Transform.LocalScale = new Vector2(0.5f);
        var missile = root.AddComponent<Missile>();
        missile.MoveBezierCurve = root.AddComponent<MoveBezierCurve>();
        missile.MoveBezierCurve.DistanceFromStart = 1.5f;
        missile.Body = body.Transform;
        return root;
    }

    private static GameObject SlowTurretObject()
    {
        var (root, turret) = TurretObject<Turret_Slow>(TurretPoolKeys.SlowTurret, EnemyBattleArt.SlowTurretHead, SpeedColor);
        // Reads the range that TurretObject has already set, so the slowing trigger has the
        // turret's own radius of 2.2.
        var (area, disc) = TriggerArea("SlowArea", turret.Range, IceColor with { A = 0f });
        area.Transform.SetParent(root.Transform, worldPositionStays: false);
        // The turret shows its reach with its AttackRange sprite, so the area's own disc is kept
        // hidden.
        disc.GameObject.SetActive(false);
        // TriggerArea returns the area switched off, and it would stay off when the turret is
        // enabled. Switching it on only after parenting keeps it inactive in the scene as long as
        // the turret root is off.
        area.SetActive(true);
        turret.SlowInstall = area.AddComponent<SlowInstall>();
        return root;
    }

    private static GameObject MissileTurretObject() =>
        TurretObject<Turret_Missile>(TurretPoolKeys.MissileTurret, EnemyBattleArt.MissileTurretHead, BlastColor).Root;

    /// <summary>
    /// Returns the typed component beside the root so that a caller can wire extra parts, as the
    /// slow turret does.
    /// </summary>
    private static (GameObject Root, T Turret) TurretObject<T>(string name, string head, Color rangeColor)
        where T : Turret, new()
    {
        var root = new GameObject(name);
        root.SetActive(false);
        var turret = root.AddComponent<T>();
        turret.Range = 2.2f;
        var range = BattleSprites.AddRenderer(root.Transform, "AttackRange", HeroBattleArt.AttackRange, rangeColor, -1);
        // Base and head share this transform, so they move as one, while the range disc stays
        // directly under the root.
        var body = new GameObject("Turret", root.Transform).Transform;
        BattleSprites.AddRenderer(body, "Base", EnemyBattleArt.TurretBase, Color.White, 3).Transform.LocalScale = new Vector2(0.7f);
        BattleSprites.AddRenderer(body, "Head", head, Color.White, 4).Transform.LocalScale = new Vector2(0.6f);
        turret.AttackRangeTrans = range.Transform;
        turret.TurrentTrans = body;
        return (root, turret);
    }

    /// <summary>
    /// Returns the emitter so that callers can register it in a ParticleList or override its
    /// settings, as the turret dust does.
    /// </summary>
    private static ParticleEmitter Sparkles(Transform parent, Color color, float radius)
    {
        var particles = new GameObject("Particles", parent).AddComponent<ParticleEmitter>();
        particles.SpriteName = HeroBattleArt.Spark;
        particles.StartColor = color;
        particles.StartLifetime = new FloatRange(0.4f, 0.9f);
        particles.StartSpeed = new FloatRange(0.2f, 0.6f);
        particles.StartSize = new FloatRange(0.12f, 0.25f);
        particles.Spread = 360f;
        // Sparks start within 80 percent of the radius, which leaves room for their drift before
        // they pass the edge.
        particles.Radius = radius * 0.8f;
        // The rate grows with the radius, not the area: 9.6 a second at 0.8 and 84 at 7, so large
        // areas look sparser but stay cheaper.
        particles.RateOverTime = 12f * radius;
        particles.SortingOrder = 4;
        return particles;
    }
}
