using System.Diagnostics;
using Hexstone.Engine;
using Hexstone.Engine.Rendering;
using Hexstone.Framework.Data;
using Hexstone.Framework.Selection;
using Hexstone.Framework.Startup;
using static Hexstone.Framework.ResourceKeys;

namespace Hexstone.Framework.Images;

/// <summary>
/// A scene's way to the sprite of a game value, and the scene's grade, enchant and tier resources. Views ask it,
/// never an atlas: it names the atlas and key and the global image manager finds the sprite.
/// </summary>
public class ResourceManager : Component
{
    private static ResourceManager? ofScene;
    private readonly Dictionary<GradeType, Color> gradeColors = new(new GradeTypeComparer());
    private readonly Dictionary<GradeType, Color> gradeSubColors = new(new GradeTypeComparer());
    private readonly Dictionary<EnchantEffectType, Color> enchantTextColors = new(new EnchantEffectTypeComparer());

    /// <summary>The loaded scene's own, the lobby's or a battle's, for views both kinds of scene show; a miss is logged.</summary>
    public static ResourceManager? OfScene
    {
        [StackTraceHidden]
        get => ManagerLookup.Require(ref ofScene, includeInactive: true);
    }

    /// <summary>Set on the object in the scene before it wakes, as are the lists below.</summary>
    public List<HeroGradeColor> HeroGradeColorList { get; set; } = [];

    public List<HeroGradeColor> HeroGradeSubColorList { get; set; } = [];

    public List<EnchantTextColor> EnchantTextColorList { get; set; } = [];

    /// <summary>Indexed by tier value.</summary>
    public Sprite?[] TierSprite { get; set; } = [];

    /// <summary>Word ids indexed by tier value.</summary>
    public string[] TierTitle { get; set; } = [];

    public Sprite? GetAssetSprite(AssetType asset) => Find(SpriteKeys.CommonAtlas, SpriteKeys.GetAssetKey(asset));

    public Sprite? GetGradeIconSprite(GradeType grade) => Find(SpriteKeys.CommonAtlas, SpriteKeys.GetItemBackKey(grade));

    public Sprite? GetEnchantEffectSprite(EnchantEffectType effect) => Find(SpriteKeys.CommonAtlas, SpriteKeys.GetEnchantEffectKey(effect));

    public Sprite? GetBuffEffectSprite(BuffEffectType effect) => Find(SpriteKeys.CommonAtlas, SpriteKeys.GetBuffEffectKey(effect));

    public Sprite? GetTurretSprite(TurretType turret) => Find(SpriteKeys.InGameAtlas, SpriteKeys.GetTurretIconKey(turret));

    public Sprite? GetGradeSprite(GradeType grade) => Find(SpriteKeys.LobbyAtlas, SpriteKeys.GetHeroBackKey(grade));

    public Sprite? GetChestSprite(ChestType chest) => Find(SpriteKeys.LobbyAtlas, SpriteKeys.GetChestKey(chest));

    public Sprite? GetUISprite(string spriteName) => Find(SpriteKeys.LobbyAtlas, spriteName);

    public Sprite? GetToggleSprite(bool active) => Find(SpriteKeys.LobbyAtlas, SpriteKeys.GetPassChapterBackKey(active));

    public Sprite? GetHeroSprite(HeroType hero) => Find(SpriteKeys.HeroAtlas, SpriteKeys.GetHeroKey(hero));

    public Sprite? GetEnemySprite(EnemyType enemy) => Find(SpriteKeys.EnemyAtlas, SpriteKeys.GetEnemyKey(enemy, BossType.NotBoss));

    public Sprite? GetBossSprite(BossType boss) => Find(SpriteKeys.EnemyAtlas, SpriteKeys.GetEnemyKey(EnemyType.Boss, boss));

    /// <summary>A chapter's stone image.</summary>
    public Sprite? GetIndexedSprite(int chapter) => Find(SpriteKeys.StoneAtlas, SpriteKeys.GetStoneKey(chapter));

    public Color GetGradeColor(GradeType grade) => gradeColors.GetValueOrDefault(grade, Color.White);

    public Color GetGradeSubColor(GradeType grade) => gradeSubColors.GetValueOrDefault(grade, Color.White);

    public Color GetEnchantTextColor(EnchantEffectType effect) => enchantTextColors.GetValueOrDefault(effect, Color.White);

    public string GetTierTitle(int tier) => GlobalManagerTable.LocalizationManager?.GetWord(TierTitle[tier]) ?? TierTitle[tier];

    public Sprite?[] GetTierSprites() => TierSprite;

    public string[] GetTierTitles() => TierTitle;

    protected sealed override void Awake() => OnCreated();

    /// <summary>The creation step; a scene's own resource manager adds its resources after the base's.</summary>
    protected virtual void OnCreated()
    {
        Fill(gradeColors, HeroGradeColorList.Select(c => (c.grade, c.gradeColor)));
        Fill(gradeSubColors, HeroGradeSubColorList.Select(c => (c.grade, c.gradeColor)));
        Fill(enchantTextColors, EnchantTextColorList.Select(c => (c.enchantEffectType, c.textColor)));
    }

    private static Sprite? Find(string atlasName, string spriteName) =>
        GlobalManagerTable.ImageManager?.GetSprite(atlasName, spriteName);

    private static void Fill<TKey>(Dictionary<TKey, Color> into, IEnumerable<(TKey Key, Color Color)> entries)
        where TKey : notnull
    {
        into.Clear();
        foreach (var (key, color) in entries)
        {
            if (!into.TryAdd(key, color))
            {
                throw new InvalidOperationException($"{key} is listed twice among the scene's colours.");
            }
        }
    }
}
