using Hexstone.Engine.Rendering;
using Hexstone.Framework.Data;
using static Hexstone.Framework.ResourceKeys;

namespace Hexstone.Framework.Images;

/// <summary>
/// What a scene sets on its resource manager: the grade and enchant colours that match the painted art, and the
/// tier badges and tier names. Apply it to a manager whose object is not yet active.
/// </summary>
public static class ResourceManagerContent
{
    private const string TierTitlePrefix = "Tier_";

    public static void Apply(ResourceManager resources)
    {
        var grades = Enum.GetValues<GradeType>();
        resources.HeroGradeColorList = [.. grades.Select(g => new HeroGradeColor(g, ArtStyle.GradeColor(g)))];
        resources.HeroGradeSubColorList = [.. grades.Select(g => new HeroGradeColor(g, ArtStyle.GradeSubColor(g)))];
        resources.EnchantTextColorList =
        [
            .. Enum.GetValues<EnchantEffectType>().Where(e => e != EnchantEffectType.None)
                .Select(e => new EnchantTextColor(e, ArtStyle.EffectColor(e.ToString()))),
        ];

        var lobby = GameAtlases.Build(Sprites.Registry).First(a => a.Name == SpriteKeys.LobbyAtlas);
        var tiers = Enum.GetValues<TierType>();
        resources.TierSprite = [.. tiers.Select(t => lobby.TryGet(SpriteKeys.GetTierKey(t), out var sprite) ? sprite : null)];
        resources.TierTitle = [.. tiers.Select(t => TierTitlePrefix + t)];
    }
}
