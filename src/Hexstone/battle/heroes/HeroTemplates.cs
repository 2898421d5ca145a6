/*
 * Assembles the object tree a hero pool copies from, one tree per hero type. Build makes the root,
 * renderers and touch collider, lets a delegate attach the hero component, then hands that
 * component its references to the parts. BuildStatusShow adds the small status icons and
 * HeroTypes.BuildParts adds whatever the attached class needs on top. The component can only be
 * wired after the delegate returns, so that order matters.
 */
using System.Numerics;
using Hexstone.Battle.Effects;
using Hexstone.Battle.Frame;
using Hexstone.Engine;
using Hexstone.Engine.Physics;
using Hexstone.Engine.Rendering;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Images;

namespace Hexstone.Battle.Heroes;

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
    public const float FooterScale = 0.8f;
    /// <summary>
    /// Multiplies only the height of the footer: 0.8 * 0.42 gives a vertical scale of 0.336 against
    /// 0.8 across, so the round picture becomes a flat ellipse under the hero.
    /// </summary>
    public const float FooterFlatten = 0.42f;
    public const float TouchRadius = 0.45f;

    /// <summary>
    /// Leaves the choice of class to HeroTypes.AddHero; the lambda runs once the root, renderers
    /// and collider exist.
    /// </summary>
    public static GameObject Build(HeroType type) => Build(type, root => HeroTypes.AddHero(root, type));

    /// <summary>The template with the hero component the caller adds.</summary>
    public static GameObject Build(HeroType type, Func<GameObject, Hero> addHero)
    {
        ArgumentNullException.ThrowIfNull(addHero);
        var root = new GameObject(ResourceKeys.HeroResourceKeys.GetHeroKey(type));
        root.SetActive(false);
        var body = new GameObject(HeroObjectName, root.Transform).Transform;
        var range = BattleSprites.AddRenderer(body, AttackRangeName, HeroBattleArt.AttackRange, Color.White, -3);
        var circle = BattleSprites.AddRenderer(body, FooterCircleName, HeroBattleArt.FooterCircle, Color.White, -2);
        circle.Transform.LocalScale = new Vector2(FooterScale, FooterScale * FooterFlatten);
        circle.Transform.LocalPosition = new Vector2(0, -0.3f);
        // Parented to the circle, not to the body, so it takes over the circle's flattening and
        // its -0.3 offset and sets neither itself.
        var ring = BattleSprites.AddRenderer(circle.Transform, FooterRingName, HeroBattleArt.FooterRing, Color.White, -1);
        var drag = new GameObject(DragTransName, body).Transform;
        // Hangs under the drag transform, which becomes HeroTrans, so moving that carries the
        // picture while footer and range circle stay on the body. No picture is set here.
        var sprite = new GameObject(HeroSpriteName, drag).AddComponent<SpriteRenderer>();
        sprite.Transform.LocalScale = new Vector2(SpriteScale);
        sprite.SortingOrder = 1;
        root.AddComponent<CircleCollider2D>().Radius = TouchRadius;
        var hero = addHero(root);
        hero.HeroRenderer = sprite;
        hero.FooterCircleRenderer = circle;
        hero.FooterRingRenderer = ring;
        hero.AttackRangeObj = range.GameObject;
        hero.HeroTrans = drag;
        hero.StatusShow = BuildStatusShow(body);
        HeroTypes.BuildParts(hero, body);
        return root;
    }

    /// <summary>The buff givers whose status a hero can carry, each shown by a small picture of the giver.</summary>
    public static readonly IReadOnlyList<HeroType> BuffIconTypes =
    [
        HeroType.BuffCriticalProb, HeroType.BuffAttackSpeed, HeroType.CenterStrong, HeroType.Outsider,
        HeroType.Connection, HeroType.BuffDeathAttack,
    ];

    private static StatusShow_Hero BuildStatusShow(Transform body)
    {
        var show = new GameObject("StatusShow", body).AddComponent<StatusShow_Hero>();
        var resources = ManagerTable.GetResourceManager();
        for (var i = 0; i < BuffIconTypes.Count; i++)
        {
            // Six icons run from x = -0.4 to -0.4 + 5 * 0.16 = 0.4, centred on the hero; a seventh
            // type would land at 0.56 and put the row off centre. Without a resource manager the
            // icons are still made, with a null sprite.
            var icon = Icon(show.Transform, "BuffIcon", resources?.GetHeroSprite(BuffIconTypes[i]),
                new Vector2(-0.4f + i * 0.16f, 0.55f), 0.14f);
            show.StatusShowObjectList.Add(new StatusShowObject(BuffIconTypes[i], icon));
        }

        var lockIcon = Icon(show.Transform, "LockIcon", resources?.GetUISprite(ResourceKeys.SpriteKeys.UiImages.Lock),
            Vector2.Zero, 0.6f);
        show.HeroStatusShowObjectList.Add(new HeroStatusShowObject(HeroStatusType.Lock, lockIcon));
        return show;
    }

    private static StatusObject Icon(Transform parent, string name, Sprite? sprite, Vector2 position, float scale)
    {
        var renderer = new GameObject(name, parent).AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = 8;
        renderer.Transform.LocalPosition = position;
        renderer.Transform.LocalScale = new Vector2(scale);
        var icon = renderer.GameObject.AddComponent<StatusObject>();
        icon.Content = renderer.GameObject;
        // Starts hidden. Content is the very object that carries the StatusObject, so switching
        // Content on or off does the same to the component's own object.
        renderer.GameObject.SetActive(false);
        return icon;
    }
}
