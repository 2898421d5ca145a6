using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Physics;
using Hexstone.Engine.Rendering;
using Hexstone.Framework;

namespace Hexstone.InGame;

/// <summary>
/// Builds the pooled template of each hero type: the hero component of its class on a root with a pointer
/// collider, and below "HeroObject" the grade footer, the attack-range circle and the drag transform carrying the
/// hero's sprite. The object is built switched off, as the pools keep it.
/// </summary>
public static class HeroTemplates
{
    public const string HeroObjectName = "HeroObject";
    public const string DragTransName = "DragTrans";
    public const string HeroSpriteName = "HeroSprite";
    public const string FooterCircleName = "FooterCircle";
    public const string FooterRingName = "FooterRing";
    public const string AttackRangeName = "AttackRange";
    public const float SpriteScale = 0.62f;
    public const float FooterScale = 0.85f;
    public const float TouchRadius = 0.45f;

    public static GameObject Build(HeroType type)
    {
        var root = new GameObject(ResourceKeys.HeroResourceKeys.GetHeroKey(type));
        root.SetActive(false);
        var body = new GameObject(HeroObjectName, root.Transform).Transform;
        var range = BattleSprites.AddRenderer(body, AttackRangeName, HeroBattleArt.AttackRange, Color.White, -3);
        var circle = BattleSprites.AddRenderer(body, FooterCircleName, HeroBattleArt.FooterCircle, Color.White, -2);
        circle.Transform.LocalScale = new Vector2(FooterScale);
        circle.Transform.LocalPosition = new Vector2(0, -0.22f);
        var ring = BattleSprites.AddRenderer(circle.Transform, FooterRingName, HeroBattleArt.FooterRing, Color.White, -1);
        var drag = new GameObject(DragTransName, body).Transform;
        var sprite = new GameObject(HeroSpriteName, drag).AddComponent<SpriteRenderer>();
        sprite.Transform.LocalScale = new Vector2(SpriteScale);
        sprite.SortingOrder = 1;
        root.AddComponent<CircleCollider2D>().Radius = TouchRadius;
        var hero = HeroTypes.AddHero(root, type);
        hero.HeroRenderer = sprite;
        hero.FooterCircleRenderer = circle;
        hero.FooterRingRenderer = ring;
        hero.AttackRangeObj = range.GameObject;
        hero.HeroTrans = drag;
        HeroTypes.BuildParts(hero, body);
        return root;
    }
}
