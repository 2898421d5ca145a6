/*
 * Supplies the sprite atlases from the first source that has them: the registry itself, a shipped
 * copy, the local cache, or painting in code. Contents pairs sprite keys with painters for the six
 * atlases without running them; Build runs those painters in parallel, then feeds the images to
 * one builder per atlas. The registry passed in holds the result, so a later call with it finds
 * the atlases there. One lock covers the whole of Build.
 */
using Hexstone.Engine.Rendering;
using Hexstone.Framework.Data;
using Hexstone.Framework.Selection;
using static Hexstone.Framework.ResourceKeys;

namespace Hexstone.Framework.Images;

/// <summary>
/// The game's six sprite atlases, painted in code at start-up: every sprite key the name tables build, grouped as
/// the resource managers look them up. Built once per sprite registry; later calls hand back the same atlases.
/// </summary>
public static class GameAtlases
{
    /// <summary>
    /// Held through all of Build, so a second caller waits and then finds the registry filled
    /// instead of painting the same atlases again.
    /// </summary>
    private static readonly object Gate = new();

    /// <summary>
    /// The atlases in <see cref="SpriteKeys.Atlases"/> order, painting them into the registry on first call. With a
    /// content folder they are read from the atlases the authoring command shipped there; else, with a data folder,
    /// from its cache when this build of the game cached them before, and cached otherwise.
    /// </summary>
    public static IReadOnlyList<SpriteAtlas> Build(SpriteRegistry registry, string? dataFolder = null, string? contentFolder = null)
    {
        ArgumentNullException.ThrowIfNull(registry);
        lock (Gate)
        {
            var cache = dataFolder is null ? null : AtlasCache.PathIn(dataFolder);
            // The common atlas stands for the whole set: once it is registered, nothing is loaded
            // or painted. The order of the tests matters too, as a successful load from the
            // content folder ends the chain before the cache is tried.
            if (registry.GetAtlas(SpriteKeys.CommonAtlas) is null
                && (contentFolder is null || !AtlasCache.TryLoad(AtlasCache.ShippedPathIn(contentFolder), registry))
                && (cache is null || !AtlasCache.TryLoad(cache, registry)))
            {
                var contents = Contents();
                // Flattened so that slot i of painted and of images belongs to the same sprite,
                // and the parallel loop spreads over sprites rather than over six uneven atlases.
                var painted = contents.SelectMany(atlas => atlas.Value.Select(entry => (Atlas: atlas.Key, Entry: entry))).ToArray();
                var images = new ImageBuffer[painted.Length];
                // Each iteration writes its own slot, so the array needs no lock, but painters run
                // on several threads at once and must not change shared state. If one throws, the
                // loop fails before a builder has registered anything.
                Parallel.For(0, painted.Length, i => images[i] = painted[i].Entry.Paint());
                // Sequential and in painted order, so thread timing does not change the order in
                // which sprites reach a builder.
                foreach (var atlasName in SpriteKeys.Atlases)
                {
                    var builder = new SpriteAtlasBuilder(atlasName);
                    for (var i = 0; i < painted.Length; i++)
                    {
                        if (painted[i].Atlas == atlasName)
                        {
                            builder.Add(painted[i].Entry.Key, images[i], border: painted[i].Entry.Border);
                        }
                    }

                    builder.Build(registry);
                }

                // Reached after painting but not after a load, so a shipped copy is not written to
                // the cache.
                if (cache is not null)
                {
                    AtlasCache.Save(cache, SpriteKeys.Atlases.Select(name => registry.GetAtlas(name)!).ToList());
                }
            }

            // Loaded and painted atlases alike are read back from the registry; the ! relies on
            // either route having registered each name in the list.
            return SpriteKeys.Atlases.Select(name => registry.GetAtlas(name)!).ToArray();
        }
    }

    /// <summary>Which sprite keys each atlas holds.</summary>
    public static IReadOnlyDictionary<string, IReadOnlyList<string>> SpriteKeysByAtlas() =>
        Contents().ToDictionary(atlas => atlas.Key, atlas => (IReadOnlyList<string>)atlas.Value.Select(e => e.Key).ToArray(), StringComparer.Ordinal);

    /// <summary>Chapter stones cover every chapter number either mode uses.</summary>
    internal static IEnumerable<int> StoneNumbers => Enumerable.Range(0, Math.Max(GameConstants.NormalChapterCount, GameConstants.ChallengeChapterCount) + 1);

    /// <summary>
    /// The lambdas delay the drawing, so SpriteKeysByAtlas can call this for the keys alone without
    /// painting.
    /// </summary>
    private static Dictionary<string, List<ArtEntry>> Contents()
    {
        var grades = Enum.GetValues<GradeType>();
        var common = new List<ArtEntry>();
        common.AddRange(Enum.GetValues<AssetType>().Select(a => new ArtEntry(SpriteKeys.GetAssetKey(a), () => ItemArt.DrawAsset(a))));
        common.AddRange(grades.Select(g => new ArtEntry(SpriteKeys.GetItemBackKey(g), () => ItemArt.DrawItemBack(g))));
        // An enchant effect and a buff effect may share a key. DistinctBy keeps the first, so the
        // enchant effect's name then picks the drawing.
        var effects = Enum.GetValues<EnchantEffectType>().Select(e => (Key: SpriteKeys.GetEnchantEffectKey(e), Name: e.ToString()))
            .Concat(Enum.GetValues<BuffEffectType>().Select(e => (Key: SpriteKeys.GetBuffEffectKey(e), Name: e.ToString())))
            .DistinctBy(e => e.Key);
        common.AddRange(effects.Select(e => new ArtEntry(e.Key, () => ItemArt.DrawEffect(e.Name))));

        var inGame = Enum.GetValues<TurretType>()
            .Select(t => new ArtEntry(SpriteKeys.GetTurretIconKey(t), () => ItemArt.DrawTurretIcon(t))).ToList();
        inGame.AddRange(HeroBattleArt.Sprites().Select(s => new ArtEntry(s.Key, s.Paint)));
        inGame.AddRange(BattleFieldArt.Sprites().Select(s => new ArtEntry(s.Key, s.Paint)));
        inGame.AddRange(EnemyBattleArt.Sprites().Select(s => new ArtEntry(s.Key, s.Paint)));

        var lobby = new List<ArtEntry>();
        lobby.AddRange(grades.Select(g => new ArtEntry(SpriteKeys.GetHeroBackKey(g), () => ItemArt.DrawHeroBack(g))));
        // Chests are drawn from the key, not the type, so types that share a key give one sprite.
        lobby.AddRange(Enum.GetValues<ChestType>().Select(SpriteKeys.GetChestKey).Distinct()
            .Select(key => new ArtEntry(key, () => ItemArt.DrawChest(key))));
        lobby.AddRange(new[] { true, false }.Select(on => new ArtEntry(SpriteKeys.GetPassChapterBackKey(on), () => ItemArt.DrawPassChapterBack(on))));
        lobby.AddRange(Enum.GetValues<TierType>().Select(t => new ArtEntry(SpriteKeys.GetTierKey(t), () => UiArt.DrawTier(t))));
        lobby.AddRange(SpriteKeys.UiImages.All.Select(name => new ArtEntry(name, () => UiArt.Draw(name), UiArt.Border(name))));
        lobby.AddRange(Hexstone.Lobby.Shell.Widgets.LobbyShellArt.Sprites().Select(s => new ArtEntry(s.Key, s.Paint)));

        var heroes = Enum.GetValues<HeroType>().Select(h => new ArtEntry(SpriteKeys.GetHeroKey(h), () => HeroArt.Draw(h))).ToList();

        // Bosses share one enemy type and differ by boss type, so they are listed apart from the
        // ordinary kinds, which pass NotBoss.
        var enemies = EnemyArt.OwnImageKinds
            .Select(e => new ArtEntry(SpriteKeys.GetEnemyKey(e, BossType.NotBoss), () => EnemyArt.DrawEnemy(e)))
            .Concat(Enum.GetValues<BossType>().Where(b => b != BossType.NotBoss)
                .Select(b => new ArtEntry(SpriteKeys.GetEnemyKey(EnemyType.Boss, b), () => EnemyArt.DrawBoss(b))))
            .ToList();

        // Zero is included: if the larger chapter count were 50, this would give 51 stones, 0 to
        // 50.
        var stones = StoneNumbers.Select(n => new ArtEntry(SpriteKeys.GetStoneKey(n), () => StoneArt.Draw(n))).ToList();

        // These keys must match the names in SpriteKeys.Atlases, because Build picks entries by
        // that name; a list under another name would be painted and then left out.
        return new Dictionary<string, List<ArtEntry>>(StringComparer.Ordinal)
        {
            [SpriteKeys.CommonAtlas] = common,
            [SpriteKeys.InGameAtlas] = inGame,
            [SpriteKeys.LobbyAtlas] = lobby,
            [SpriteKeys.HeroAtlas] = heroes,
            [SpriteKeys.EnemyAtlas] = enemies,
            [SpriteKeys.StoneAtlas] = stones,
        };
    }

    private sealed record ArtEntry(string Key, Func<ImageBuffer> Paint, SliceBorder Border = default);
}
