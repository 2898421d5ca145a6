/*
 * Assembles an inactive object tree for a hero type, to serve as its projectile template. Build
 * asks BulletTypes for the projectile component and hit effect, then hangs the visual children
 * under the root and stores references to them in that component. ColorOf is the common source of
 * colour: sprite, trail, glow and lightning line are tinted from it, and HitColors lists the same
 * values, so a change there moves shots and hit colours together.
 */
using System.Numerics;
using Hexstone.Battle.Frame;
using Hexstone.Battle.Heroes;
using Hexstone.Battle.Projectiles.Types;
using Hexstone.Engine;
using Hexstone.Engine.Particles;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Images;

namespace Hexstone.Battle.Projectiles;

/// <summary>
/// Builds the pooled projectile template of a hero type: its class, the "SpriteContent" holding the
/// "BulletSprite" in the hero's colour, a "BulletTrail", and the strong sprite and glow of the types that have them;
/// the chain lightning carries its line instead of a sprite.
/// </summary>
public static class BulletTemplates
{
    public const string SpriteContentName = "SpriteContent";
    public const string BulletSpriteName = "BulletSprite";
    public const string BulletTrailName = "BulletTrail";
    public const float OrbScale = 1.4f;
    public const float StrongOrbScale = 1.9f;
    public const int TrailDots = 6;

    public static GameObject Build(HeroType type)
    {
        var root = new GameObject(ResourceKeys.HeroResourceKeys.GetBulletKey(type));
        // Switched off before any component is attached, so the tree is inactive while its
        // references are still being filled in, and both returns hand it back that way.
        root.SetActive(false);
        var bullet = BulletTypes.AddBullet(root, type);
        bullet.BulletEffectType = BulletTypes.EffectOf(type);
        var tint = ColorOf(type);
        var content = new GameObject(SpriteContentName, root.Transform).Transform;
        bullet.SpriteContentTrans = content;
        // The lightning leaves early with only the empty content node and its line: SpriteTrans,
        // TrailRenderer and the glow are not assigned here for it.
        if (bullet is Bullet001_Thunder thunder)
        {
            var line = new GameObject("ThunderLine", root.Transform).AddComponent<BeamLine>();
            line.Color = ArtStyle.Lighter(tint, 0.5f);
            line.Width = 0.08f;
            thunder.LineRenderer = line;
            return root;
        }

        var sprite = BattleSprites.AddRenderer(content, BulletSpriteName, HeroBattleArt.BulletOrb, tint, 5);
        sprite.Transform.LocalScale = new Vector2(OrbScale);
        bullet.SpriteTrans = sprite.Transform;
        var trail = new GameObject(BulletTrailName, root.Transform).AddComponent<BulletTrail>();
        // BulletTrail spreads width and alpha evenly over the dots: with 6 dots, a start width of
        // 1.3 and the default end width of 0, they measure 1.3, 1.04, 0.78, 0.52, 0.26 and 0.
        trail.Build(HeroBattleArt.Spark, TrailDots);
        trail.Color = tint;
        trail.StartWidth = 1.3f;
        bullet.TrailRenderer = trail;
        // A projectile class that matches neither case keeps just the plain sprite and trail.
        switch (bullet)
        {
            case StrongLookBullet strong:
                var strongSprite = BattleSprites.AddRenderer(content, "StrongBulletSprite", HeroBattleArt.BulletOrb,
                    ArtStyle.Lighter(tint, 0.35f), 6);
                strongSprite.Transform.LocalScale = new Vector2(StrongOrbScale);
                strongSprite.GameObject.SetActive(false);
                strong.StrongBulletObj = strongSprite.GameObject;
                strong.StrongBulletEffect = BuildGlow(content, tint);
                break;
            case GrowingBullet growing:
                growing.StrongBulletEffect = BuildGlow(content, tint);
                break;
        }

        return root;
    }

    /// <summary>The hit colour of every hero type, matching its shots, for the scene's resource manager.</summary>
    public static List<HeroBulletEffectColor> HitColors() =>
        [.. Enum.GetValues<HeroType>().Select(type => new HeroBulletEffectColor(type, ColorOf(type)))];

    /// <summary>The colour of a hero type's shots, from its picture's theme.</summary>
    public static Color ColorOf(HeroType type) => ArtStyle.Hsv(HeroArt.ThemeOf(type).Hue, 0.6f, 1f);

    /// <summary>
    /// Starts hidden under the sprite content. No particle lifetime is set here, because
    /// StrongBulletEffect.SetStrength writes it each time it replays the two emitters.
    /// </summary>
    private static StrongBulletEffect BuildGlow(Transform parent, Color tint)
    {
        var glow = new GameObject("StrongBulletEffect", parent);
        var effect = glow.AddComponent<StrongBulletEffect>();
        effect.Beam = Emitter(glow.Transform, "Beam", ArtStyle.Lighter(tint, 0.6f), 40f, 0.25f);
        effect.Smoke = Emitter(glow.Transform, "Smoke", tint with { A = 0.5f }, 20f, 0.4f);
        glow.SetActive(false);
        return effect;
    }

    /// <summary>
    /// Particles start between 60 and 100 percent of the given size: 0.25 gives 0.15 to 0.25, and
    /// 0.4 gives 0.24 to 0.4.
    /// </summary>
    private static ParticleEmitter Emitter(Transform parent, string name, Color color, float rate, float size)
    {
        var emitter = new GameObject(name, parent).AddComponent<ParticleEmitter>();
        emitter.SpriteName = HeroBattleArt.Spark;
        emitter.StartColor = color;
        emitter.RateOverTime = rate;
        emitter.StartSpeed = new FloatRange(0.2f, 0.6f);
        emitter.StartSize = new FloatRange(size * 0.6f, size);
        emitter.Spread = 360f;
        emitter.SortingOrder = 4;
        return emitter;
    }
}
