using System.Numerics;
using Hexstone.Battle.Effects;
using Hexstone.Battle.Frame;
using Hexstone.Battle.Heroes;
using Hexstone.Engine;
using Hexstone.Engine.Particles;
using Hexstone.Engine.Physics;
using Hexstone.Engine.Rendering;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Images;
using Hexstone.Framework.Startup;
using static Hexstone.Framework.ResourceKeys;

namespace Hexstone.Battle.Enemies;

/// <summary>
/// Builds the templates of the enemies and bosses: the class of the kind on a root tagged "Enemy" with its body
/// collider, the "ShadowSprite" and "BodySprite", the status icon row and the skill particle; shield bosses carry
/// their shield and the critical-only kind the shield it flashes. Objects are built switched off, as the pools keep
/// them.
/// </summary>
public static class EnemyTemplates
{
    public const string StatusShowName = "StatusShow";
    public const float EnemyScale = 0.72f;
    public const float BossScale = 0.85f;
    public const float EnemyRadius = 0.36f;
    public const float BossRadius = 0.62f;

    private const float IconScale = 0.55f;
    private const float IconSpacing = 0.3f;

    /// <summary>The pooled template of an enemy kind, pooled as "enemy_" and the kind's number.</summary>
    public static GameObject BuildEnemy(EnemyType type)
    {
        var root = Root(EnemyResourceKeys.GetEnemyKey(type), EnemyRadius);
        var enemy = EnemyKinds.AddEnemy(root, type);
        Dress(enemy, SpriteKeys.GetEnemyKey(type, BossType.NotBoss), EnemyScale, HueOf((int)type));
        if (enemy is Enemy1000_OnlyDamagedCritical critical)
        {
            critical.ShieldObject = Shield(root.Transform, 1.1f, new Color(0.55f, 0.8f, 1f, 0.9f));
        }

        return root;
    }

    /// <summary>The template a boss of the kind is copied from.</summary>
    public static GameObject BuildBoss(BossType type)
    {
        var root = Root(EnemyResourceKeys.GetBossKey(type), BossRadius);
        var boss = EnemyKinds.AddBoss(root, type);
        Dress(boss, SpriteKeys.GetEnemyKey(EnemyType.Boss, type), BossScale, HueOf((int)type * 7));
        switch (boss)
        {
            case Boss001_ActiveNoDamage shielded:
                shielded.ShieldObj = Shield(root.Transform, 2.4f, new Color(0.6f, 0.85f, 1f, 0.85f)).GameObject;
                shielded.NoDamageModeObj = Shield(root.Transform, 1.5f, new Color(1f, 0.95f, 0.6f, 0.6f)).GameObject;
                break;
            case DividingBoss dividing:
                dividing.DevidedPrefab = BuildDevidedPiece;
                break;
        }

        return root;
    }

    /// <summary>A split piece of a dividing boss, made fresh for every piece.</summary>
    public static GameObject BuildDevidedPiece() => BuildEnemy(EnemyType.Devided);

    /// <summary>Every boss kind with its template, for the pool manager's boss list.</summary>
    public static List<BossTemplate> BossTemplates() =>
        [.. Enum.GetValues<BossType>().Where(b => b != BossType.NotBoss).Select(b => new BossTemplate(b, () => BuildBoss(b)))];

    /// <summary>Every pooled enemy kind: the kinds that walk the path on their own (split pieces are made fresh).</summary>
    public static IEnumerable<(string Name, Func<GameObject> Template)> EnemyPools() =>
        Enum.GetValues<EnemyType>().Where(t => t is not EnemyType.Boss and not EnemyType.Devided)
            .Select(t => (EnemyResourceKeys.GetEnemyKey(t), (Func<GameObject>)(() => BuildEnemy(t))));

    private static GameObject Root(string name, float radius)
    {
        var root = new GameObject(name) { Tag = TagNames.Enemy, Layer = PhysicsLayers.Enemy };
        // Enemy bodies never act on one another (an enemy only heeds the heart), and a crowd bunched on the path
        // would otherwise turn every pair of them into a contact at every step.
        Physics2D.SetLayerCollision(PhysicsLayers.Enemy, PhysicsLayers.Enemy, false);
        root.SetActive(false);
        root.AddComponent<CircleCollider2D>().Radius = radius;
        return root;
    }

    private static void Dress(Enemy enemy, string bodyKey, float scale, Color tint)
    {
        var root = enemy.Transform;
        var shadow = BattleSprites.AddRenderer(root, Enemy.ShadowSpriteName, EnemyBattleArt.Shadow, new Color(0f, 0f, 0f, 0.5f), 1);
        shadow.Transform.LocalPosition = new Vector2(0f, -0.34f * scale / EnemyScale);
        shadow.Transform.LocalScale = new Vector2(scale * 1.1f, scale);
        var body = new GameObject(Enemy.BodySpriteName, root).AddComponent<SpriteRenderer>();
        body.Sprite = GlobalManagerTable.ImageManager?.GetSprite(SpriteKeys.EnemyAtlas, bodyKey);
        body.SortingOrder = 2;
        body.Transform.LocalScale = new Vector2(scale);
        var wobble = body.GameObject.AddComponent<BodyWobble>();
        (wobble.Enemy, wobble.BaseScale) = (enemy, scale);
        enemy.BodyRenderer = body;
        enemy.ShadowRenderer = shadow;
        enemy.DeadEffectColor = tint;
        enemy.StatusShow = BuildStatusShow(root, 0.45f * scale / EnemyScale);
        enemy.UseSkillEffect = SkillParticle(root, tint);
    }

    private static StatusShow_Enemy BuildStatusShow(Transform parent, float height)
    {
        var row = new GameObject(StatusShowName, parent);
        row.Transform.LocalPosition = new Vector2(0f, height);
        var show = row.AddComponent<StatusShow_Enemy>();
        var statusTypes = EnemyBattleArt.StatusIconTypes;
        for (var i = 0; i < statusTypes.Count; i++)
        {
            var icon = Icon(row.Transform, EnemyBattleArt.StatusIcon(statusTypes[i]), i, statusTypes.Count, 0f, statusTypes[i] == HeroType.Ice);
            show.StatusShowObjectList.Add(new StatusShowObject(statusTypes[i], icon));
        }

        var skills = Enum.GetValues<EnemyStatusType>();
        for (var i = 0; i < skills.Length; i++)
        {
            var icon = Icon(row.Transform, EnemyBattleArt.SkillIcon(skills[i]), i, skills.Length, IconSpacing, ice: false);
            show.EnemyStatusShowObjectList.Add(new EnemyStatusShowObject(skills[i], icon));
        }

        return show;
    }

    /// <summary>One icon of a row, centred with its neighbours; its content is its own object, hidden at first.</summary>
    private static StatusObject Icon(Transform row, string key, int index, int count, float y, bool ice)
    {
        var renderer = BattleSprites.AddRenderer(row, key, key, Color.White, 6);
        renderer.Transform.LocalPosition = new Vector2((index - ((count - 1) / 2f)) * IconSpacing, y);
        renderer.Transform.LocalScale = new Vector2(IconScale);
        var go = renderer.GameObject;
        go.SetActive(false);
        StatusObject icon = ice ? go.AddComponent<StatusObject_Ice>() : go.AddComponent<StatusObject>();
        icon.Content = go;
        if (icon is StatusObject_Ice iceIcon)
        {
            iceIcon.IceSpriteRenderer = renderer;
        }

        return icon;
    }

    private static GameObject SkillParticle(Transform parent, Color tint)
    {
        var go = new GameObject(Enemy.SkillParticleName, parent);
        var particles = go.AddComponent<ParticleEmitter>();
        particles.SpriteName = HeroBattleArt.Spark;
        particles.StartColor = ArtStyle.Lighter(tint, 0.5f);
        particles.StartLifetime = new FloatRange(0.4f, 0.8f);
        particles.StartSpeed = new FloatRange(0.8f, 1.6f);
        particles.StartSize = new FloatRange(0.15f, 0.3f);
        particles.Spread = 360f;
        particles.RateOverTime = 40f;
        particles.Radius = 0.3f;
        particles.SortingOrder = 7;
        go.SetActive(false);
        return go;
    }

    private static SpriteRenderer Shield(Transform parent, float scale, Color color)
    {
        var shield = BattleSprites.AddRenderer(parent, "Shield", EnemyBattleArt.Shield, color, 5);
        shield.Transform.LocalScale = new Vector2(scale);
        shield.GameObject.SetActive(false);
        return shield;
    }

    private static Color HueOf(int number) => ArtStyle.Hsv(number * 0.137f % 1f, 0.55f, 0.95f);
}
