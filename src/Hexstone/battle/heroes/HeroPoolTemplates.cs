using System.Numerics;
using Hexstone.Battle.Frame;
using Hexstone.Battle.Projectiles;
using Hexstone.Engine;
using Hexstone.Engine.Particles;
using Hexstone.Engine.Physics;
using Hexstone.Engine.Rendering;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Images;
using Hexstone.Framework.Motion;
using static Hexstone.Framework.ResourceKeys.PoolKeys;

namespace Hexstone.Battle.Heroes;

/// <summary>
/// One pool the battle scene makes: its name, how to build one copy, how many copies it keeps ready, and how many it
/// wants made ahead for each enemy a mode's path holds (none: it grows when it runs out).
/// </summary>
public sealed record PoolTemplate(string Name, Func<GameObject> Template, int Size, float WarmPerEnemy = 0f);

/// <summary>
/// The pools of heroes, their projectiles and the effects they show, for the battle scene to make: a hero and a
/// projectile pool per hero type (they grow as the board fills), the appear show, level-up particles, summon icons, the remove shot, hit particles,
/// the fire area and the bursts heroes and shots leave.
/// </summary>
public static class HeroPoolTemplates
{
    public const int HeroPoolSize = 1;
    public const int BulletPoolSize = 3;
    public const int EffectPoolSize = 4;

    // What the heaviest battle has in flight for each enemy on its path: a full board's shots of one kind, and the
    // bursts its hits leave (each hit one, and hits come faster than the bursts fade).
    private const float BulletsPerEnemy = 0.1f;
    private const float HitBurstsPerEnemy = 0.4f;
    private const float HitSparksPerEnemy = 0.1f;

    /// <summary>Particle bursts by pool name, with their colour and size.</summary>
    private static readonly (string Name, Color Color, int Count, float Size)[] Bursts =
    [
        (EffectPoolKeys.HeroPutEffect, Color.FromHex("#FFF3B0"), 14, 0.22f),
        (EffectPoolKeys.SwordHitEffect, Color.FromHex("#E8F4FF"), 10, 0.2f),
        (EffectPoolKeys.SelectionPowerEffect, Color.FromHex("#FF6B5B"), 16, 0.24f),
        (EffectPoolKeys.SelectionSpeedEffect, Color.FromHex("#FFC83D"), 16, 0.24f),
        (EffectPoolKeys.CriticalStrongEffect, Color.FromHex("#FF8A3D"), 12, 0.22f),
        (EffectPoolKeys.StageGainSummonEffect, Color.FromHex("#7CF06A"), 14, 0.22f),
        (EffectPoolKeys.GrowEffect, Color.FromHex("#9BE15D"), 14, 0.22f),
        (EffectPoolKeys.AttackSummonEffect, Color.FromHex("#C77DFF"), 16, 0.26f),
        (EffectPoolKeys.StealSummonCountEffect, Color.FromHex("#FFD75E"), 12, 0.22f),
        (EffectPoolKeys.ThunderDamagedEffect, Color.FromHex("#B8E1FF"), 8, 0.2f),
        (EffectPoolKeys.EnemyDamagedRainbowEffect, Color.FromHex("#FF9DE2"), 12, 0.18f),
        (EffectPoolKeys.HeroRemoveEffect, Color.FromHex("#B06CFF"), 18, 0.28f),
    ];

    /// <summary>The bursts that hits on enemies leave, rather than what the board shows.</summary>
    private static readonly string[] EnemyHitSparks = [EffectPoolKeys.ThunderDamagedEffect, EffectPoolKeys.EnemyDamagedRainbowEffect];

    private static readonly string[] HitPools =
        [EffectPoolKeys.EnemyDamagedRoundEffect, EffectPoolKeys.EnemyDamagedSquareEffect, EffectPoolKeys.EnemyDamagedKnifeEffect];

    public static IEnumerable<PoolTemplate> All()
    {
        foreach (var type in Enum.GetValues<HeroType>())
        {
            yield return new PoolTemplate(ResourceKeys.HeroResourceKeys.GetHeroKey(type), () => HeroTemplates.Build(type), HeroPoolSize);
            yield return new PoolTemplate(ResourceKeys.HeroResourceKeys.GetBulletKey(type), () => BulletTemplates.Build(type), BulletPoolSize,
                BulletsPerEnemy);
        }

        foreach (var effect in Effects())
        {
            yield return effect;
        }
    }

    /// <summary>Adds the effect pools of the hero side to a scene whose builder made only the hero and shot pools.</summary>
    public static void AddTo(BattleScene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        foreach (var effect in Effects())
        {
            scene.AddPool(effect.Name, effect.Template, effect.Size, effect.WarmPerEnemy);
        }
    }

    /// <summary>The pools of what heroes and their shots show: appear shows, particles, icons, hit bursts, the fire.</summary>
    private static IEnumerable<PoolTemplate> Effects()
    {
        yield return new PoolTemplate(EffectPoolKeys.HeroAppearEffect, BuildAppearEffect, EffectPoolSize);
        yield return new PoolTemplate(EffectPoolKeys.HeroMergeEffect, BuildMergeParticle, EffectPoolSize);
        yield return new PoolTemplate(UIPoolKeys.SummonMoveToButton, () => BuildSummonIcon(false), EffectPoolSize);
        yield return new PoolTemplate(UIPoolKeys.SummonMoveToLegendaryButton, () => BuildSummonIcon(true), EffectPoolSize);
        yield return new PoolTemplate(EffectPoolKeys.HeroRemoveBullet, BuildRemoveBullet, EffectPoolSize);
        yield return new PoolTemplate(InstallPoolKeys.Fire, BuildFire, EffectPoolSize);
        foreach (var name in HitPools)
        {
            yield return new PoolTemplate(name, () => BuildHitEffect(name), BulletPoolSize, HitBurstsPerEnemy);
        }

        foreach (var (name, color, count, size) in Bursts)
        {
            yield return new PoolTemplate(name, () => BuildBurst(name, color, count, size), EffectPoolSize,
                EnemyHitSparks.Contains(name) ? HitSparksPerEnemy : 0f);
        }
    }

    private static GameObject BuildAppearEffect()
    {
        var root = Inactive(EffectPoolKeys.HeroAppearEffect);
        var effect = root.AddComponent<HeroAppearEffect>();
        var content = new GameObject("Content", root.Transform).Transform;
        var mark = BattleSprites.AddRenderer(content, "NotReveal", HeroBattleArt.SummonMark, Color.White, 9);
        var reveal = new GameObject("Reveal", content);
        var revealSprite = new GameObject("RevealSprite", reveal.Transform).AddComponent<SpriteRenderer>();
        revealSprite.Transform.LocalScale = new Vector2(HeroTemplates.SpriteScale);
        revealSprite.SortingOrder = 10;
        BattleSprites.AddRenderer(reveal.Transform, "RevealGlow", HeroBattleArt.BulletGlow, Color.FromHex("#FFD75E"), 8)
            .Transform.LocalScale = new Vector2(2.4f);
        (effect.ContentTrans, effect.ContentText, effect.NotRevealObj, effect.RevealObj, effect.RevealSpriteRenderer) =
            (content, mark, mark.GameObject, reveal, revealSprite);
        return root;
    }

    private static GameObject BuildMergeParticle()
    {
        var root = Inactive(EffectPoolKeys.HeroMergeEffect);
        var particle = root.AddComponent<HeroMergeParticle>();
        var rise = Emitter(root.Transform, Color.FromHex("#FFE680"), 0.2f);
        (rise.Looping, rise.PlayOnEnable, rise.RateOverTime, rise.Direction, rise.Spread) = (false, false, 24f, 90f, 25f);
        rise.Duration = 0.5f;
        particle.ParticleList.Add(rise);
        return root;
    }

    private static GameObject BuildSummonIcon(bool legendary)
    {
        var root = Inactive(legendary ? UIPoolKeys.SummonMoveToLegendaryButton : UIPoolKeys.SummonMoveToButton);
        var icon = root.AddComponent<SummonMoveToButton>();
        icon.MoveBezierCurve = root.AddComponent<MoveBezierCurve>();
        var view = BattleSprites.AddRenderer(root.Transform, "View", HeroBattleArt.SummonMark,
            legendary ? Color.FromHex("#FFB020") : Color.FromHex("#7CF0FF"), 20);
        view.SortingLayerName = ResourceKeys.SortingLayerNames.OverUI;
        view.Transform.LocalScale = new Vector2(0.5f);
        icon.ViewObject = view.GameObject;
        return root;
    }

    private static GameObject BuildRemoveBullet()
    {
        var root = Inactive(EffectPoolKeys.HeroRemoveBullet);
        root.AddComponent<HeroRemoveBullet>();
        BattleSprites.AddRenderer(root.Transform, "Sprite", HeroBattleArt.BulletOrb, Color.FromHex("#B06CFF"), 7)
            .Transform.LocalScale = new Vector2(0.9f);
        return root;
    }

    private static GameObject BuildFire()
    {
        var root = Inactive(InstallPoolKeys.Fire);
        root.AddComponent<Fire>();
        var collider = root.AddComponent<CircleCollider2D>();
        (collider.Radius, collider.IsTrigger) = (0.6f, true);
        var flames = Emitter(root.Transform, Color.FromHex("#FF7A2E"), 0.3f);
        (flames.RateOverTime, flames.Radius, flames.Direction, flames.Spread) = (50f, 0.5f, 90f, 30f);
        flames.ColorOverLifetime = t => Color.Lerp(Color.FromHex("#FFD25E"), Color.FromHex("#FF3D1F") with { A = 0 }, t);
        return root;
    }

    private static GameObject BuildHitEffect(string name)
    {
        var root = Inactive(name);
        var effect = root.AddComponent<EnemyDamagedEffect>();
        effect.ParticleSystemList.Add(BurstEmitter(root.Transform, Color.White, 10, 0.2f));
        return root;
    }

    private static GameObject BuildBurst(string name, Color color, int count, float size)
    {
        var root = Inactive(name);
        root.AddComponent<EnemyDamagedEffect>().ParticleSystemList.Add(BurstEmitter(root.Transform, color, count, size));
        return root;
    }

    /// <summary>A template root, built switched off as the pools keep it.</summary>
    private static GameObject Inactive(string name)
    {
        var root = new GameObject(name);
        root.SetActive(false);
        return root;
    }

    private static ParticleEmitter BurstEmitter(Transform parent, Color color, int count, float size)
    {
        var emitter = Emitter(parent, color, size);
        (emitter.Looping, emitter.RateOverTime, emitter.Duration) = (false, 0f, 0.1f);
        emitter.Bursts = [new ParticleBurst(0f, count)];
        return emitter;
    }

    private static ParticleEmitter Emitter(Transform parent, Color color, float size)
    {
        var emitter = new GameObject("Particles", parent).AddComponent<ParticleEmitter>();
        emitter.SpriteName = HeroBattleArt.Spark;
        emitter.StartColor = color;
        emitter.StartLifetime = new FloatRange(0.25f, 0.5f);
        emitter.StartSpeed = new FloatRange(1.2f, 3f);
        emitter.StartSize = new FloatRange(size * 0.6f, size);
        emitter.Spread = 360f;
        emitter.SortingOrder = 12;
        emitter.SizeOverLifetime = t => 1 - t;
        return emitter;
    }
}
