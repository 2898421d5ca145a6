/*
 * Holds the text keys and fixed numbers by which the game finds its scenes, databases, tags,
 * sprites, object pools, sounds, analytics names and translated words, grouped in one nested class
 * per kind of lookup. Fixed keys are constants, and keys that depend on an enum value or a number
 * are built by small methods, mostly a prefix followed by a name or by the zero-padded text from
 * KeyNumber. Data flows one way, from value to key: nothing here checks that a key exists where it
 * will be looked up, so each text must agree with the asset or table that carries it. Many groups
 * also offer a hand-written list of their constants, which has to be extended together with them.
 * The hero, enemy and boss builders are shared between sprites and pools, so a change of format
 * there reaches both.
 */
using Hexstone.Framework.Data;
using Hexstone.Framework.Selection;

namespace Hexstone.Framework;

/// <summary>
/// Every fixed name the game looks something up by at run time. Names compare ordinally; nothing writes them inline.
/// </summary>
public static class ResourceKeys
{
    /// <summary>Scene names; a scene's position in <see cref="All"/> is its number in the scene list.</summary>
    public static class SceneNames
    {
        /// <summary>
        /// The digits before the dot repeat the name's index in All, so "03.InGame_Normal" stands
        /// at index 3. Both are written by hand, and neither is derived from the other. The whole
        /// text, digits included, is the scene's name, so renumbering a scene means changing the
        /// constant, the order of All and the scene itself together.
        /// </summary>
        public const string Load = "00.Load";
        public const string Login = "01.Login";
        public const string Lobby = "02.Lobby";
        public const string InGameNormal = "03.InGame_Normal";
        public const string InGameWave = "04.InGame_Wave";
        public const string InGameChallenge = "05.InGame_Challenge";
        public const string InGameRankGame = "06.InGame_RankGame";

        /// <summary>
        /// Order carries meaning here, unlike in a plain set of names: Load is 0, Login 1, Lobby 2,
        /// and the four in-game scenes take 3 to 6. Inserting a name in the middle shifts the
        /// number of each scene after it, while appending at the end leaves the existing numbers
        /// alone.
        /// </summary>
        public static readonly IReadOnlyList<string> All =
            [Load, Login, Lobby, InGameNormal, InGameWave, InGameChallenge, InGameRankGame];
    }

    /// <summary>Realtime database instances and ranking databases.</summary>
    public static class UserDatabaseKeys
    {
        /// <summary>
        /// The same text "Common" is also a word id in LocalizationKeys. The two belong to
        /// different lookups and only happen to be equal, so one can be changed without the other.
        /// </summary>
        public const string Common = "Common";
        public const string IapHistory = "IapHistory";
        public const string TestUser = "TestUser";
        public const string ChapterRanking = "ChapterRanking";
        public const string TierRanking = "TierRanking";

        /// <summary>
        /// GetUserDatabaseName puts this directly in front of the suffix, with no separator,
        /// padding or check, so "01" gives "User01" and "1" gives "User1", which are two different
        /// names. A null or empty suffix gives just "User". The caller therefore has to pass the
        /// suffix in exactly the form used in the database's name. The fixed name "TestUser" ends
        /// with this word instead of starting with it, so no suffix can produce it.
        /// </summary>
        private const string UserPrefix = "User";

        /// <summary>The name of one user database shard: "User" and the suffix.</summary>
        public static string GetUserDatabaseName(string suffix) => UserPrefix + suffix;
    }

    /// <summary>Object tags the battle's contact handlers test.</summary>
    public static class TagNames
    {
        /// <summary>
        /// This is a text tag, while PhysicsLayers.Enemy is a layer number. The two share a name
        /// but are tested separately, so an enemy object has to carry both to be recognised by both
        /// kinds of test.
        /// </summary>
        public const string Enemy = "Enemy";
        public const string HeartTrigger = "HeartTrigger";
    }

    /// <summary>The object layers that triggers test; everything else stands on layer 0.</summary>
    public static class PhysicsLayers
    {
        /// <summary>
        /// The value is the layer's number, to be compared with an object's layer, and not a bit
        /// mask. Code that needs a mask has to shift it: 1 &lt;&lt; 8 is 256, whereas 8 used
        /// directly as a mask would select layer 3.
        /// </summary>
        public const int Enemy = 8;
    }

    /// <summary>
    /// Names of the layers that order drawing. They are matched as text, so a name that differs
    /// only in case, such as "Ui" for "UI", is a different layer.
    /// </summary>
    public static class SortingLayerNames
    {
        public const string Default = "Default";
        public const string UI = "UI";
        public const string OverUI = "OverUI";

        public static readonly IReadOnlyList<string> All = [Default, UI, OverUI];
    }

    /// <summary>Sprite atlases and the keys of the sprites inside them.</summary>
    public static class SpriteKeys
    {
        /// <summary>
        /// A sprite is found by two texts, its atlas and its key. The key methods below return only
        /// the key and do not say which atlas holds it, so the caller has to choose the matching
        /// atlas itself.
        /// </summary>
        public const string CommonAtlas = "CommonAtlas";
        public const string InGameAtlas = "InGameAtlas";
        public const string LobbyAtlas = "LobbyAtlas";
        public const string HeroAtlas = "HeroAtlas";
        public const string EnemyAtlas = "EnemyAtlas";
        public const string StoneAtlas = "StoneAtlas";

        /// <summary>
        /// Holds atlas names only. A new atlas needs a constant and an entry here, because code
        /// that walks this list has no other way to learn of it.
        /// </summary>
        public static readonly IReadOnlyList<string> Atlases =
            [CommonAtlas, InGameAtlas, LobbyAtlas, HeroAtlas, EnemyAtlas, StoneAtlas];

        /// <summary>
        /// Public because EnemyResourceKeys builds its pool keys from this prefix and the next one.
        /// Changing either text renames the sprites and the pools at once, and SharedEnemyKey,
        /// which spells the prefix out, has to follow by hand.
        /// </summary>
        public const string EnemyPrefix = "enemy_";
        public const string BossPrefix = "boss_";

        /// <summary>Every enemy type numbered above 1000 shares this one image.</summary>
        public const string SharedEnemyKey = "enemy_1000";

        /// <summary>
        /// Asset types are mapped one by one, since the keys are in snake case and cannot be had
        /// from the member name by lower-casing alone: SilverKey becomes "common_silver_key", not
        /// "common_silverkey". A type without an arm reaches the last one and raises no error, so a
        /// new AssetType needs its own arm here before its image can be found.
        /// </summary>
        public static string GetAssetKey(AssetType asset) => asset switch
        {
            AssetType.Coin => "common_coin",
            AssetType.Gem => "common_gem",
            AssetType.Energy => "common_energy",
            AssetType.Fingerprint => "common_fingerprint",
            AssetType.Star => "common_star",
            AssetType.SilverKey => "common_silver_key",
            AssetType.GoldKey => "common_gold_key",
            AssetType.DailyQuestScore => "common_daily_quest_score",
            _ => "",
        };

        /// <summary>
        /// The last arm takes each chest type not named above it, so a newly added type shows the
        /// basic chest until it gets an arm. No exception points to the omission.
        /// </summary>
        public static string GetChestKey(ChestType chest) => chest switch
        {
            ChestType.SilverChest => "chest_silver",
            ChestType.GoldChest => "chest_gold",
            ChestType.FingerprintChest => "chest_fingerprint",
            _ => "chest_basic",
        };

        /// <summary>
        /// The grade is reduced to a lower-case word by GradeSuffix, so Epic gives
        /// "item_back_epic". The hero background below uses the same suffixes, which means that a
        /// new grade needs an image in both families.
        /// </summary>
        public static string GetItemBackKey(GradeType grade) => "item_back_" + GradeSuffix(grade);

        /// <summary>
        /// Shares the opening "hero_" with the hero images but cannot meet them: a word follows
        /// here, as in "hero_back_rare", where a hero key has "hero_" and a number.
        /// </summary>
        public static string GetHeroBackKey(GradeType grade) => "hero_back_" + GradeSuffix(grade);

        /// <summary>
        /// Passes through to the pool-key builder, so a hero's sprite and its pool have the same
        /// text, for example "hero_007" for number 7. The format is written only there, and
        /// changing it renames both.
        /// </summary>
        public static string GetHeroKey(HeroType hero) => HeroResourceKeys.GetHeroKey(hero);

        /// <summary>A boss's image by its boss kind; an enemy's by its kind, all kinds above 1000 sharing one.</summary>
        public static string GetEnemyKey(EnemyType enemy, BossType boss)
        {
            // The boss test has to come first, because a boss is told apart by its BossType and
            // not by its EnemyType. For any other enemy the boss argument is ignored, so its value
            // does not matter there.
            if (enemy == EnemyType.Boss)
            {
                // Three digits are the minimum width: boss kind 3 gives "boss_003" and 12 gives
                // "boss_012". EnemyResourceKeys.GetBossKey builds the same text, so the sprite and
                // the pool of a boss go by one name.
                return BossPrefix + KeyNumber.ThreeDigits((int)boss);
            }

            // The limit is inclusive. Number 7 gives "enemy_007" and 1000 gives "enemy_1000"
            // through the padding, while 1001 and above take the shared key, which is that same
            // "enemy_1000". The image is shared, but the pools are not:
            // EnemyResourceKeys.GetEnemyKey keeps the real number.
            return (int)enemy <= LastOwnImageEnemy ? EnemyPrefix + KeyNumber.ThreeDigits((int)enemy) : SharedEnemyKey;
        }

        /// <summary>
        /// Joining an enum to a string appends the member's name exactly as declared, capitals
        /// included. Renaming a member therefore changes the sprite key without any compile error,
        /// and a value with no declared name appends its bare number, so 99 would give "effect_99".
        /// </summary>
        public static string GetEnchantEffectKey(EnchantEffectType effect) => EffectPrefix + effect;

        /// <summary>
        /// Uses the same prefix as the enchant effects. An enchant effect and a buff effect whose
        /// members have the same name therefore resolve to one and the same image, and a separate
        /// image needs a different member name or prefix.
        /// </summary>
        public static string GetBuffEffectKey(BuffEffectType effect) => EffectPrefix + effect;

        /// <summary>
        /// The member name is appended with its capitals, so the key mixes lower-case words with a
        /// capitalised ending. GetTierKey lowers the name instead, so the two patterns cannot be
        /// swapped.
        /// </summary>
        public static string GetTurretIconKey(TurretType turret) => "selection_icon_turret_" + turret;

        /// <summary>
        /// Takes a plain number, not an enum, and does not check its range: 3 gives "stone_003" and
        /// 1000 gives "stone_1000". The caller has to stay within the numbers that have an image.
        /// </summary>
        public static string GetStoneKey(int stone) => "stone_" + KeyNumber.ThreeDigits(stone);

        /// <summary>
        /// The two results are spelled out in full, so a search for either sprite name leads here.
        /// </summary>
        public static string GetPassChapterBackKey(bool active) =>
            active ? "pass_chapter_back_active" : "pass_chapter_back_inactive";

        /// <summary>The tier badge sprite a scene sets on its resource manager.</summary>
        public static string GetTierKey(TierType tier) => "tier_" + tier.ToString().ToLowerInvariant();

        /// <summary>Frames, buttons and gauges of the lobby atlas, asked for by name.</summary>
        public static class UiImages
        {
            /// <summary>
            /// These texts are the sprite names inside the atlas and must match them letter for
            /// letter. Renaming a constant is harmless, but changing its text without renaming the
            /// sprite breaks the lookup at run time only.
            /// </summary>
            public const string Panel = "ui_panel";
            public const string PanelHeader = "ui_panel_header";
            public const string ButtonGreen = "ui_button_green";
            public const string ButtonBlue = "ui_button_blue";
            public const string ButtonYellow = "ui_button_yellow";
            public const string ButtonRed = "ui_button_red";
            public const string ButtonGray = "ui_button_gray";
            /// <summary>
            /// Tabs, toggles and tier points come as pairs ending in "_on" and "_off". Each half is
            /// a constant of its own, and the caller picks one by state.
            /// </summary>
            public const string TabOn = "ui_tab_on";
            public const string TabOff = "ui_tab_off";
            public const string GaugeBack = "ui_gauge_back";
            public const string GaugeFill = "ui_gauge_fill";
            public const string Close = "ui_close";
            public const string ToggleOn = "ui_toggle_on";
            public const string ToggleOff = "ui_toggle_off";
            public const string Lock = "ui_lock";
            public const string TierPointOn = "ui_tier_point_on";
            public const string TierPointOff = "ui_tier_point_off";
            /// <summary>
            /// This pair does not follow the "_on" and "_off" endings: the unlit dot has no ending
            /// and the lit one adds "_lit". Building a key by gluing a state onto a base name would
            /// miss it.
            /// </summary>
            public const string GaugeDot = "ui_gauge_dot";
            public const string GaugeDotLit = "ui_gauge_dot_lit";
            public const string BossMark = "ui_boss_mark";
            public const string StageMarker = "ui_stage_marker";
            public const string ChapterClear = "ui_chapter_clear";
            public const string SelectRing = "ui_select_ring";
            public const string Gift = "ui_gift";

            /// <summary>
            /// Covers only the names declared in this class. Keys built by the methods of
            /// SpriteKeys, such as assets, chests, heroes or enemies, are not included, so this is
            /// not a full list of the sprites in use.
            /// </summary>
            public static readonly IReadOnlyList<string> All =
            [
                Panel, PanelHeader, ButtonGreen, ButtonBlue, ButtonYellow, ButtonRed, ButtonGray, TabOn, TabOff,
                GaugeBack, GaugeFill, Close, ToggleOn, ToggleOff, Lock, TierPointOn, TierPointOff, GaugeDot, GaugeDotLit,
                BossMark, StageMarker, ChapterClear, SelectRing, Gift,
            ];
        }

        /// <summary>
        /// Used for both enchant and buff effects. It is unrelated to the names in EffectPoolKeys,
        /// where "effect" stands mostly at the end.
        /// </summary>
        private const string EffectPrefix = "effect_";
        /// <summary>
        /// The highest enemy number that still builds its own key. It belongs together with
        /// SharedEnemyKey, which contains the same 1000 as text. If the limit moves, the shared key
        /// does not move with it, and both have to be reviewed.
        /// </summary>
        private const int LastOwnImageEnemy = 1000;

        /// <summary>
        /// Gives the ending shared by item and hero backgrounds. The last arm answers "common" for
        /// any grade other than the three named, undeclared values included, so the result is
        /// always one of four endings and a lookup never fails on the grade alone.
        /// </summary>
        private static string GradeSuffix(GradeType grade) => grade switch
        {
            GradeType.Rare => "rare",
            GradeType.Epic => "epic",
            GradeType.Legendary => "legendary",
            _ => "common",
        };
    }

    /// <summary>Names of the battle's object pools.</summary>
    public static class PoolKeys
    {
        /// <summary>
        /// No text appears twice in the four pool lists. Keys built for enemies and bosses start
        /// like some of these but go on with a number, so "enemy_007" never equals "enemy_hp_bar",
        /// nor "boss_003" "boss_hp_bar". New names should keep that distance.
        /// </summary>
        public static class UIPoolKeys
        {
            public const string EnemyHpBar = "enemy_hp_bar";
            public const string BossHpBar = "boss_hp_bar";
            public const string DamageText = "damage_text";
            public const string DamageStatusIcon = "damage_status_icon";
            public const string RemainCriticalText = "remain_critical_text";
            /// <summary>
            /// The normal and the legendary button have separate pools. The legendary key is not
            /// the normal one with an ending added, since the word stands in the middle, so neither
            /// can be built from the other.
            /// </summary>
            public const string SummonMoveToButton = "summon_move_to_button";
            public const string SummonMoveToLegendaryButton = "summon_move_to_legendary_button";
            public const string LegendaryHeroElement = "legendary_hero_element";
            public const string SelectedEffectElement = "selected_effect_element";

            /// <summary>
            /// Lists one entry per constant above it. A pool constant left out here still compiles
            /// and can still be asked for, but code that works through the list will not come
            /// across it.
            /// </summary>
            public static readonly IReadOnlyList<string> All =
            [
                EnemyHpBar,
                BossHpBar,
                DamageText,
                DamageStatusIcon,
                RemainCriticalText,
                SummonMoveToButton,
                SummonMoveToLegendaryButton,
                LegendaryHeroElement,
                SelectedEffectElement,
            ];
        }

        /// <summary>
        /// Mostly names ending in "_effect", but "blizzard" and "hero_remove_bullet" do not. The
        /// ending can therefore not be used to recognise a member of this group; the list All can.
        /// </summary>
        public static class EffectPoolKeys
        {
            public const string Blizzard = "blizzard";
            /// <summary>
            /// The keys for die and death differ by a few letters and name two separate pools.
            /// Swapping them compiles and shows the wrong effect, so check which one is meant when
            /// editing a call. The sound names have a similar pair.
            /// </summary>
            public const string EnemyDieEffect = "enemy_die_effect";
            public const string EnemyDeathEffect = "enemy_death_effect";
            public const string HeroPutEffect = "hero_put_effect";
            public const string HeroAppearEffect = "hero_appear_effect";
            public const string EnemyDamagedRoundEffect = "enemy_damaged_round_effect";
            public const string EnemyDamagedSquareEffect = "enemy_damaged_square_effect";
            public const string EnemyDamagedKnifeEffect = "enemy_damaged_knife_effect";
            public const string EnemyDamagedRainbowEffect = "enemy_damaged_rainbow_effect";
            public const string ThunderDamagedEffect = "thunder_damaged_effect";
            public const string StageGainSummonEffect = "stage_gain_summon_effect";
            public const string AttackSummonEffect = "attack_summon_effect";
            public const string MergeGainSummonEffect = "merge_gain_summon_effect";
            public const string StealSummonCountEffect = "steal_summon_count_effect";
            public const string TeleportSpawnerEffect = "teleport_spawner_effect";
            public const string GrowEffect = "grow_effect";
            public const string StoneLevelUpEffect = "stone_level_up_effect";
            public const string CriticalStrongEffect = "critical_strong_effect";
            public const string CopyEffect = "copy_effect";
            public const string SwordHitEffect = "sword_hit_effect";
            public const string HeroMergeEffect = "hero_merge_effect";
            /// <summary>
            /// This key and the next differ only in the last word and are two pools. Neither is
            /// related to GetBulletKey, which builds "bullet_" and a hero number.
            /// </summary>
            public const string HeroRemoveBullet = "hero_remove_bullet";
            public const string HeroRemoveEffect = "hero_remove_effect";
            public const string HeroChangeTypeEffect = "hero_change_type_effect";
            public const string EnemySummonEffect = "enemy_summon_effect";
            public const string TeleportNextEffect = "teleport_next_effect";
            public const string SelectionPowerEffect = "selection_power_effect";
            public const string SelectionSpeedEffect = "selection_speed_effect";
            /// <summary>
            /// Separate from "stone_level_up_effect": the word "legendary" stands before the
            /// ending, so the one key is not a prefix of the other plus a suffix.
            /// </summary>
            public const string StoneLevelUpLegendaryEffect = "stone_level_up_legendary_effect";
            public const string EnchantEffect = "enchant_effect";
            public const string TurretPutEffect = "turret_put_effect";

            /// <summary>
            /// Follows the order of declaration, which makes a missing entry easy to spot when the
            /// two are compared side by side. Keep new names at the same place in both.
            /// </summary>
            public static readonly IReadOnlyList<string> All =
            [
                Blizzard,
                EnemyDieEffect,
                EnemyDeathEffect,
                HeroPutEffect,
                HeroAppearEffect,
                EnemyDamagedRoundEffect,
                EnemyDamagedSquareEffect,
                EnemyDamagedKnifeEffect,
                EnemyDamagedRainbowEffect,
                ThunderDamagedEffect,
                StageGainSummonEffect,
                AttackSummonEffect,
                MergeGainSummonEffect,
                StealSummonCountEffect,
                TeleportSpawnerEffect,
                GrowEffect,
                StoneLevelUpEffect,
                CriticalStrongEffect,
                CopyEffect,
                SwordHitEffect,
                HeroMergeEffect,
                HeroRemoveBullet,
                HeroRemoveEffect,
                HeroChangeTypeEffect,
                EnemySummonEffect,
                TeleportNextEffect,
                SelectionPowerEffect,
                SelectionSpeedEffect,
                StoneLevelUpLegendaryEffect,
                EnchantEffect,
                TurretPutEffect,
            ];
        }

        /// <summary>Field installs and the range markers of spot enemies.</summary>
        public static class InstallPoolKeys
        {
            /// <summary>
            /// Lower case matters: this pool is "fire", while the sound of the same constant name
            /// is "Fire". Names compare ordinally, so a constant of one group cannot stand in for
            /// that of another even where they look alike. The same holds for Ice and Gas.
            /// </summary>
            public const string Fire = "fire";
            public const string Ice = "ice";
            public const string Prickle = "prickle";
            public const string Gas = "gas";
            public const string Earthquake = "earthquake";
            public const string BigEarthquake = "big_earthquake";
            /// <summary>
            /// A mine and its explosion are two pools, and so are the special mine and its
            /// explosion, which makes four keys. Each must be looked up by its full text, because
            /// "mine" is also the beginning of "mine_explosion".
            /// </summary>
            public const string Mine = "mine";
            public const string MineExplosion = "mine_explosion";
            public const string SpecialMine = "special_mine";
            public const string SpecialMineExplosion = "special_mine_explosion";
            public const string Obstacle = "obstacle";
            /// <summary>
            /// The four range markers share the opening "spot_" and the ending "_range", with heal,
            /// speed, defence or teleport between them. The spelling "defence" is part of the key.
            /// </summary>
            public const string SpotHealRange = "spot_heal_range";
            public const string SpotSpeedRange = "spot_speed_range";
            public const string SpotDefenceRange = "spot_defence_range";
            public const string SpotTeleportRange = "spot_teleport_range";

            /// <summary>
            /// Mixes the field installs with the four range markers, so code that walks this list
            /// meets both kinds and cannot assume that an entry is an install.
            /// </summary>
            public static readonly IReadOnlyList<string> All =
            [
                Fire,
                Ice,
                Prickle,
                Gas,
                Earthquake,
                BigEarthquake,
                Mine,
                MineExplosion,
                SpecialMine,
                SpecialMineExplosion,
                Obstacle,
                SpotHealRange,
                SpotSpeedRange,
                SpotDefenceRange,
                SpotTeleportRange,
            ];
        }

        /// <summary>
        /// Pool names, not image names: the icon of a turret comes from
        /// SpriteKeys.GetTurretIconKey, which works from the TurretType instead.
        /// </summary>
        public static class TurretPoolKeys
        {
            public const string SlowTurret = "slow_turret";
            public const string MissileTurret = "missile_turret";
            /// <summary>
            /// A pool apart from "missile_turret", though its text is the start of that key. Only a
            /// full comparison tells them apart; a test by prefix would catch both.
            /// </summary>
            public const string Missile = "missile";

            public static readonly IReadOnlyList<string> All =
            [
                SlowTurret,
                MissileTurret,
                Missile,
            ];
        }
    }

    /// <summary>Pools of each hero type and of its bullet.</summary>
    public static class HeroResourceKeys
    {
        /// <summary>
        /// Number 7 gives "hero_007" and 1234 gives "hero_1234", as the padding widens short
        /// numbers and never cuts long ones. The text is built anew on each call, unlike the bullet
        /// keys, so code that asks very often does better to keep the result.
        /// </summary>
        public static string GetHeroKey(HeroType hero) => "hero_" + KeyNumber.ThreeDigits((int)hero);

        // Every shot looks its pool up by this key; the keys are made once.
        private static readonly Dictionary<HeroType, string> BulletKeys =
            Enum.GetValues<HeroType>().Distinct().ToDictionary(h => h, MakeBulletKey);

        /// <summary>
        /// A declared hero type is answered from the table without making a new string. A value
        /// missing from the enum falls back to building the key, gets text of the same form and is
        /// not added, so the table never changes after it is filled. Filling it relies on Distinct:
        /// Enum.GetValues returns a value once per member name, and two names for one number would
        /// otherwise make ToDictionary throw on the duplicate key and leave the class unusable.
        /// </summary>
        public static string GetBulletKey(HeroType hero) => BulletKeys.TryGetValue(hero, out var key) ? key : MakeBulletKey(hero);

        /// <summary>
        /// The only place where the bullet format is written. Both the table and the fallback go
        /// through it, so they cannot disagree; number 7 gives "bullet_007" either way.
        /// </summary>
        private static string MakeBulletKey(HeroType hero) => "bullet_" + KeyNumber.ThreeDigits((int)hero);
    }

    /// <summary>Pools of each enemy and boss type.</summary>
    public static class EnemyResourceKeys
    {
        /// <summary>
        /// Keeps the number of each type and has no sharing above 1000: type 1001 gives the pool
        /// "enemy_1001", although its sprite is "enemy_1000". Do not use this key to look up an
        /// image, nor the sprite key to look up a pool, since they agree only up to 1000.
        /// </summary>
        public static string GetEnemyKey(EnemyType enemy) => SpriteKeys.EnemyPrefix + KeyNumber.ThreeDigits((int)enemy);

        /// <summary>
        /// Bosses have their own method because their number comes from BossType. Enemy and boss
        /// numbers may coincide, and the prefix keeps "boss_001" apart from "enemy_001".
        /// </summary>
        public static string GetBossKey(BossType boss) => SpriteKeys.BossPrefix + KeyNumber.ThreeDigits((int)boss);
    }

    /// <summary>Keys of the sound tables; the two music keys are switched with a fade, the rest are effects.</summary>
    public static class SoundNames
    {
        /// <summary>
        /// One of the two music keys, the other being InGameBGM further down. Nothing but the name
        /// marks them: both stand among the effects here and in All, so code that walks the list
        /// has to single them out itself.
        /// </summary>
        public const string LobbyBGM = "LobbyBGM";
        public const string ButtonClick = "ButtonClick";
        public const string PopUpOpen = "PopUpOpen";
        public const string PopUpClose = "PopUpClose";
        public const string ShowGlow = "ShowGlow";
        public const string SocketSelect = "SocketSelect";
        public const string ShortRise = "ShortRise";
        public const string MainTapChange = "MainTapChange";
        public const string GameStart = "GameStart";
        public const string ItemGain = "ItemGain";
        public const string AssetOut = "AssetOut";
        public const string ChestDown = "ChestDown";
        public const string Upgrade = "Upgrade";
        public const string InGameBGM = "InGameBGM";
        public const string SummonClick = "SummonClick";
        public const string HeroDown = "HeroDown";
        public const string HeroAppear = "HeroAppear";
        public const string StoneLevelUp = "StoneLevelUp";
        public const string SelectionEffect = "SelectionEffect";
        public const string ShowSelection = "ShowSelection";
        public const string HeroMerge = "HeroMerge";
        public const string Countdown = "Countdown";
        /// <summary>
        /// In this group the text repeats the constant's name, capitals included. Renaming a
        /// constant leaves its text as it was, so the lookup keeps working until the text is
        /// changed too.
        /// </summary>
        public const string Fire = "Fire";
        public const string Ice = "Ice";
        public const string Thunder = "Thunder";
        public const string Poison = "Poison";
        public const string Gas = "Gas";
        /// <summary>
        /// EnemyDie and EnemyDeath are two entries with their own sounds, as with the two effect
        /// pools of similar names. Check which one a call needs before merging or replacing either.
        /// </summary>
        public const string EnemyDie = "EnemyDie";
        public const string EnemySpawn = "EnemySpawn";
        public const string EnemyDamaged = "EnemyDamaged";
        public const string EnemyDeath = "EnemyDeath";
        public const string GainSummonCount = "GainSummonCount";
        public const string StageClear = "StageClear";
        public const string OpenStageClear = "OpenStageClear";
        public const string ChapterStart = "ChapterStart";
        public const string PlayerDamaged = "PlayerDamaged";
        public const string GameResult = "GameResult";
        public const string BlockDamage = "BlockDamage";
        public const string BossSkill = "BossSkill";
        public const string EnemySkill = "EnemySkill";
        public const string ShotMissile = "ShotMissile";

        /// <summary>
        /// Music and effects together, in the order of declaration. A sound added above but not
        /// here is invisible to code that goes through the list, though it can still be played by
        /// its constant.
        /// </summary>
        public static readonly IReadOnlyList<string> All =
        [
            LobbyBGM,
            ButtonClick,
            PopUpOpen,
            PopUpClose,
            ShowGlow,
            SocketSelect,
            ShortRise,
            MainTapChange,
            GameStart,
            ItemGain,
            AssetOut,
            ChestDown,
            Upgrade,
            InGameBGM,
            SummonClick,
            HeroDown,
            HeroAppear,
            StoneLevelUp,
            SelectionEffect,
            ShowSelection,
            HeroMerge,
            Countdown,
            Fire,
            Ice,
            Thunder,
            Poison,
            Gas,
            EnemyDie,
            EnemySpawn,
            EnemyDamaged,
            EnemyDeath,
            GainSummonCount,
            StageClear,
            OpenStageClear,
            ChapterStart,
            PlayerDamaged,
            GameResult,
            BlockDamage,
            BossSkill,
            EnemySkill,
            ShotMissile,
        ];
    }

    /// <summary>
    /// Event names and parameter names are kept in two classes because both are plain strings:
    /// passing one where the other belongs compiles without complaint. The texts are what reaches
    /// the reports, so changing one splits the recorded data into an old and a new name.
    /// </summary>
    public static class AnalyticsNames
    {
        public static class AnalyticsEventNames
        {
            public const string SignUp = "sign_up";
            /// <summary>
            /// The first start has a name of its own next to the general one, and chapters have the
            /// same pair below. They are separate events, and nothing here makes one imply the
            /// other.
            /// </summary>
            public const string AppStartFirst = "app_start_first";
            public const string AppStart = "app_start";
            /// <summary>
            /// The three ad events begin with "ad_", while the ad parameters further down begin
            /// with "ads_". The difference is part of the texts and has to be kept when adding
            /// names.
            /// </summary>
            public const string AdClick = "ad_click";
            public const string AdImpression = "ad_impression";
            public const string AdReward = "ad_reward";
            /// <summary>
            /// The in-game and wave tutorials each have a start, a process and an end event. The
            /// socket, chest, hero and upgrade tutorials have only a process event, so a report
            /// cannot expect a start or an end for them. Note that "ingame" is one word here,
            /// without an underscore.
            /// </summary>
            public const string IngameTutorialStart = "ingame_tutorial_start";
            public const string IngameTutorialProcess = "ingame_tutorial_process";
            public const string IngameTutorialEnd = "ingame_tutorial_end";
            public const string WaveTutorialStart = "wave_tutorial_start";
            public const string WaveTutorialProcess = "wave_tutorial_process";
            public const string WaveTutorialEnd = "wave_tutorial_end";
            public const string SocketTutorialProcess = "socket_tutorial_process";
            public const string ChestTutorialProcess = "chest_tutorial_process";
            public const string HeroTutorialProcess = "hero_tutorial_process";
            public const string UpgradeTutorialProcess = "upgrade_tutorial_process";
            public const string EnterLobby = "enter_lobby";
            public const string PlayerLevelUp = "player_level_up";
            public const string ChapterStartFirst = "chapter_start_first";
            public const string ChapterStart = "chapter_start";
            public const string ChapterEnd = "chapter_end";
            public const string ChapterRevive = "chapter_revive";
            public const string WaveStart = "wave_start";
            public const string OpenChest = "open_chest";
            public const string OpenSocket = "open_socket";
            public const string StartSummonUp = "start_summon_up";
            public const string MergeAttackUp = "merge_attack_up";
            public const string HeroLevelUp = "hero_level_up";
            public const string PurchaseCoin = "purchase_coin";
            public const string PurchaseDailySale = "purchase_daily_sale";
            public const string PurchaseProduct = "purchase_product";

            /// <summary>
            /// Holds the event names only; the parameter names have their own list in the next
            /// class. The order is that of declaration and carries no number, unlike the list of
            /// scenes.
            /// </summary>
            public static readonly IReadOnlyList<string> All =
            [
                SignUp,
                AppStartFirst,
                AppStart,
                AdClick,
                AdImpression,
                AdReward,
                IngameTutorialStart,
                IngameTutorialProcess,
                IngameTutorialEnd,
                WaveTutorialStart,
                WaveTutorialProcess,
                WaveTutorialEnd,
                SocketTutorialProcess,
                ChestTutorialProcess,
                HeroTutorialProcess,
                UpgradeTutorialProcess,
                EnterLobby,
                PlayerLevelUp,
                ChapterStartFirst,
                ChapterStart,
                ChapterEnd,
                ChapterRevive,
                WaveStart,
                OpenChest,
                OpenSocket,
                StartSummonUp,
                MergeAttackUp,
                HeroLevelUp,
                PurchaseCoin,
                PurchaseDailySale,
                PurchaseProduct,
            ];
        }

        public static class AnalyticsParamNames
        {
            public const string Version = "version";
            public const string InstallVersion = "install_version";
            public const string Platform = "platform";
            public const string UserId = "user_id";
            public const string Coin = "coin";
            public const string Gem = "gem";
            /// <summary>
            /// The plain and the "_string" form are two parameters, not two spellings of one.
            /// Sending one does not fill the other, so an event that should carry both has to set
            /// both.
            /// </summary>
            public const string PlayerLevel = "player_level";
            public const string PlayerLevelString = "player_level_string";
            public const string TotalPlayChapter = "total_play_chapter";
            public const string BestChapterString = "best_chapter_string";
            public const string BestWaveString = "best_wave_string";
            public const string TutorialStep = "tutorial_step";
            public const string ChapterString = "chapter_string";
            public const string WaveString = "wave_string";
            /// <summary>
            /// Differs from "hero_type" below by a single letter. A mix-up is accepted by the
            /// compiler and shows only in the recorded data.
            /// </summary>
            public const string HeroTypes = "hero_types";
            public const string TryCountString = "try_count_string";
            public const string ClearCount = "clear_count";
            public const string IsClear = "is_clear";
            public const string IsForceExit = "is_force_exit";
            public const string IsFirstClear = "is_first_clear";
            public const string UseAssetType = "use_asset_type";
            public const string UseAssetAmount = "use_asset_amount";
            /// <summary>
            /// Inside this class the simple name ChestType means this string and hides the enum of
            /// the same name. Code added here that needs the enum has to qualify it. The constant
            /// HeroType below does the same to its enum.
            /// </summary>
            public const string ChestType = "chest_type";
            public const string SocketCount = "socket_count";
            public const string StartSummonCount = "start_summon_count";
            public const string MergeAttackLevel = "merge_attack_level";
            public const string HeroType = "hero_type";
            public const string HeroLevelString = "hero_level_string";
            public const string GainedAmount = "gained_amount";
            public const string TodayPurchasedCount = "today_purchased_count";
            public const string SaleType = "sale_type";
            public const string IapProductId = "iap_product_id";
            public const string CumulativePurchaseCount = "cumulative_purchase_count";
            public const string AdsRewardType = "ads_reward_type";
            public const string AdsType = "ads_type";

            public static readonly IReadOnlyList<string> All =
            [
                Version,
                InstallVersion,
                Platform,
                UserId,
                Coin,
                Gem,
                PlayerLevel,
                PlayerLevelString,
                TotalPlayChapter,
                BestChapterString,
                BestWaveString,
                TutorialStep,
                ChapterString,
                WaveString,
                HeroTypes,
                TryCountString,
                ClearCount,
                IsClear,
                IsForceExit,
                IsFirstClear,
                UseAssetType,
                UseAssetAmount,
                ChestType,
                SocketCount,
                StartSummonCount,
                MergeAttackLevel,
                HeroType,
                HeroLevelString,
                GainedAmount,
                TodayPurchasedCount,
                SaleType,
                IapProductId,
                CumulativePurchaseCount,
                AdsRewardType,
                AdsType,
            ];
        }
    }

    /// <summary>
    /// Word ids of the localization table that the game asks for by name. The three prefixes take a two-digit number.
    /// </summary>
    public static class LocalizationKeys
    {
        /// <summary>
        /// The five loading titles are numbered from 0 with a single digit and are written out one
        /// by one. They do not follow the two-digit pattern of the prefixes, so "TitleLoading00" is
        /// not an id.
        /// </summary>
        public const string TitleLoading0 = "TitleLoading0";
        public const string TitleLoading1 = "TitleLoading1";
        public const string TitleLoading2 = "TitleLoading2";
        public const string TitleLoading3 = "TitleLoading3";
        public const string TitleLoading4 = "TitleLoading4";
        public const string ShopValue = "Shop_Value";
        public const string ShopPermanent = "Shop_Permanent";
        public const string HeroObtainedHeader = "Hero_ObtainedHeader";
        public const string HeroObtainableHeader = "Hero_ObtainableHeader";
        public const string HeroCriticalHeader = "Hero_CriticalHeader";
        /// <summary>
        /// The four grade words are capitalised, while the sprite endings from GradeSuffix are
        /// lower case. One cannot be used for the other under an ordinal comparison.
        /// </summary>
        public const string Common = "Common";
        public const string Rare = "Rare";
        public const string Epic = "Epic";
        public const string Legendary = "Legendary";
        /// <summary>
        /// Words for four of the asset types that have an image. Fingerprint, SilverKey, GoldKey
        /// and DailyQuestScore have no word constant here, so code naming an arbitrary asset has to
        /// deal with those separately.
        /// </summary>
        public const string Coin = "Coin";
        public const string Gem = "Gem";
        public const string Energy = "Energy";
        public const string Star = "Star";
        public const string Chest = "Chest";
        /// <summary>
        /// These four names exist a second time with the prefix "Enchant_" near the end of the
        /// class. They are separate table entries, and a change of wording in one does not reach
        /// the other.
        /// </summary>
        public const string AttackPower = "AttackPower";
        public const string AttackSpeed = "AttackSpeed";
        public const string CriticalDamage = "CriticalDamage";
        public const string CriticalProbability = "CriticalProbability";
        public const string Replace = "Replace";
        public const string ChapterHeader = "Chapter_Header";
        public const string ChapterNewChapter = "Chapter_NewChapter";
        public const string SocketCreateSocket = "Socket_CreateSocket";
        public const string SocketStartSummonUp = "Socket_StartSummonUp";
        public const string SocketNotEnoughLevel = "Socket_NotEnoughLevel";
        public const string ChestRemainDescription = "ChestRemainDescription";
        public const string PopupFirstIapReward0 = "Popup_FirstIapReward0";
        public const string PopupAttendanceDay = "Popup_AttendanceDay";
        public const string PopupAssetlessCoinContent = "Popup_AssetlessCoinContent";
        public const string PopupAssetlessGemContent = "Popup_AssetlessGemContent";
        public const string PopupAssetlessStarContent = "Popup_AssetlessStarContent";
        public const string PopupBuyEnergyRemain = "Popup_BuyEnergyRemain";
        public const string CsTitle = "Cs_Title";
        public const string CsContent = "Cs_Content";
        public const string ToastRequiredChapterClear = "Toast_RequiredChapterClear";
        public const string ToastRequiredLevel = "Toast_RequiredLevel";
        /// <summary>
        /// The spelling "Recieved" is part of the id, and "Toast_RequiredRecieveReward" follows it.
        /// It has to match the table letter for letter, so it can change only in both places at
        /// once.
        /// </summary>
        public const string ToastAlreadyRecieved = "Toast_AlreadyRecieved";
        public const string ToastRequiredPremiumPass = "Toast_RequiredPremiumPass";
        public const string ToastRequiredStageClear = "Toast_RequiredStageClear";
        public const string ToastRequiredRecieveReward = "Toast_RequiredRecieveReward";
        public const string ToastRequiredFingerprint = "Toast_RequiredFingerprint";
        public const string ToastRequiredKey = "Toast_RequiredKey";
        public const string ToastHeroMaxLevel = "Toast_HeroMaxLevel";
        public const string ToastRequiredHeroAmount = "Toast_RequiredHeroAmount";
        public const string ToastAttendanceDelay = "Toast_AttendanceDelay";
        public const string ToastCopy = "Toast_Copy";
        public const string ToastFailedLinkAuth = "Toast_FailedLinkAuth";
        public const string ToastBlockBackTutorial = "Toast_BlockBackTutorial";
        public const string ToastComingSoonContent = "Toast_ComingSoonContent";
        public const string ToastNetworkCheck = "Toast_NetworkCheck";
        public const string ToastNoSummonCount = "Toast_NoSummonCount";
        public const string ToastNoEmptySocket = "Toast_NoEmptySocket";
        public const string ToastRecommendSummon = "Toast_RecommendSummon";
        public const string ToastNotOpenContents = "Toast_NotOpenContents";
        public const string ToastMaxCreateSocket = "Toast_MaxCreateSocket";
        public const string ToastMaxStartSummonCount = "Toast_MaxStartSummonCount";
        public const string ToastMaxMergeUpLevel = "Toast_MaxMergeUpLevel";
        public const string ToastQuestAlreadyGained = "Toast_QuestAlreadyGained";
        public const string ToastQuestNotReach = "Toast_QuestNotReach";
        public const string ToastNotExistClaimAllReward = "Toast_NotExistClaimAllReward";
        public const string Tutorial = "Tutorial";
        public const string Chapter = "Chapter";
        public const string Stage = "Stage";
        public const string InGameChapterClear = "InGame_ChapterClear";
        /// <summary>
        /// Only the beginning of an id. BossSpeak, BossDescription and EnemyDescription at the end
        /// of the class add the number; looked up bare, a prefix names no single text.
        /// </summary>
        public const string BossSpeakPrefix = "BossSpeak_";
        public const string BossDescriptionPrefix = "BossDescription_";
        public const string EnemyDescriptionPrefix = "EnemyDescription_";
        public const string Lv = "Lv";
        /// <summary>
        /// Eight ids follow from three choices of two: level or full effect, active or inactive,
        /// header or content. A further state would need a header and a content for each effect, or
        /// part of the panel has no text to ask for.
        /// </summary>
        public const string StoneLevelEffectActiveHeader = "StoneLevelEffectActiveHeader";
        public const string StoneLevelEffectInactiveHeader = "StoneLevelEffectInactiveHeader";
        public const string StoneFullEffectActiveHeader = "StoneFullEffectActiveHeader";
        public const string StoneFullEffectInactiveHeader = "StoneFullEffectInactiveHeader";
        public const string StoneLevelEffectActiveContent = "StoneLevelEffectActiveContent";
        public const string StoneLevelEffectInactiveContent = "StoneLevelEffectInactiveContent";
        public const string StoneFullEffectActiveContent = "StoneFullEffectActiveContent";
        public const string StoneFullEffectInactiveContent = "StoneFullEffectInactiveContent";
        public const string PopupLevelUpNextSocketDescription = "Popup_LevelUpNextSocketDescription";
        public const string PopupLevelUpNextSummonDescription = "Popup_LevelUpNextSummonDescription";
        public const string PopupLevelUpEnergyDescription = "Popup_LevelUpEnergyDescription";
        public const string PopupNoticeCoinPurchaseContent = "Popup_NoticeCoinPurchaseContent";
        public const string PopupNoticeItemPurchaseContent = "Popup_NoticeItemPurchaseContent";
        public const string PopupNoticePurchaseButton = "Popup_NoticePurchaseButton";
        public const string PopupNoticeToHomeContent = "Popup_NoticeToHomeContent";
        public const string PopupNoticeToHomeButton = "Popup_NoticeToHomeButton";
        public const string PopupSelectionHeaderEffect = "Popup_SelectionHeaderEffect";
        public const string PopupSelectionHeaderHp = "Popup_SelectionHeaderHp";
        public const string PopupSelectionHeaderSocket = "Popup_SelectionHeaderSocket";
        public const string PopupSelectionHeaderSummon = "Popup_SelectionHeaderSummon";
        /// <summary>
        /// The first variant has no number and the second ends in "2", for the grade buff below as
        /// well. Counting from 1 to build these keys would ask for an id that is not among them.
        /// </summary>
        public const string PopupSelectionDescriptionHeroBuff = "Popup_SelectionDescriptionHeroBuff";
        public const string PopupSelectionDescriptionHeroBuff2 = "Popup_SelectionDescriptionHeroBuff2";
        public const string PopupSelectionDescriptionGradeBuff = "Popup_SelectionDescriptionGradeBuff";
        public const string PopupSelectionDescriptionGradeBuff2 = "Popup_SelectionDescriptionGradeBuff2";
        public const string PopupSelectionDescriptionHp = "Popup_SelectionDescriptionHp";
        public const string PopupSelectionDescriptionSocket = "Popup_SelectionDescriptionSocket";
        public const string PopupSelectionDescriptionSummon = "Popup_SelectionDescriptionSummon";
        public const string PopupSelectionDescriptionOverEnemyCount = "Popup_SelectionDescriptionOverEnemyCount";
        public const string PopupSelectionDescriptionAttackAllEnemy = "Popup_SelectionDescriptionAttackAllEnemy";
        public const string PopupSelectionDescriptionLegendaryHero = "Popup_SelectionDescriptionLegendaryHero";
        public const string PopupSelectionDescriptionEnchantSocket = "Popup_SelectionDescriptionEnchantSocket";
        public const string PopupSelectionDescriptionReplaceBuff = "Popup_SelectionDescriptionReplaceBuff";
        public const string PopupSelectionDescriptionDoubleAndHalf = "Popup_SelectionDescriptionDoubleAndHalf";
        /// <summary>
        /// The text has a second underscore before "Slow", which the constant's name does not show,
        /// and the missile entry below has the same. Deriving the text from the constant's name by
        /// the pattern of its neighbours would give a wrong id.
        /// </summary>
        public const string PopupSelectionDescriptionTurretSlow = "Popup_SelectionDescriptionTurret_Slow";
        public const string PopupSelectionDescriptionTurretMissile = "Popup_SelectionDescriptionTurret_Missile";
        public const string PopupSelectLegendaryHeroHeader1 = "Popup_SelectLegendaryHeroHeader1";
        public const string PopupSelectLegendaryHeroHeader2 = "Popup_SelectLegendaryHeroHeader2";
        public const string PopupGameResultClear = "Popup_GameResultClear";
        public const string PopupGameResultHeader = "Popup_GameResultHeader";
        public const string PopupGameResultClearHeader = "Popup_GameResultClearHeader";
        public const string PopupSelectionReroll = "Popup_SelectionReroll";
        public const string PopupNetworkCheckContent = "Popup_NetworkCheckContent";
        public const string PopupNetworkCheckRetry = "Popup_NetworkCheckRetry";
        public const string Max = "Max";
        public const string Wave = "Wave";
        public const string SummonLegendaryHero = "SummonLegendaryHero";
        public const string EnchantAttackPower = "Enchant_AttackPower";
        public const string EnchantAttackSpeed = "Enchant_AttackSpeed";
        public const string EnchantCriticalDamage = "Enchant_CriticalDamage";
        public const string EnchantCriticalProbability = "Enchant_CriticalProbability";
        public const string EnchantCommonGrade = "Enchant_CommonGrade";
        public const string EnchantRareGrade = "Enchant_RareGrade";
        public const string EnchantEpicGrade = "Enchant_EpicGrade";
        public const string EnchantLegendaryGrade = "Enchant_LegendaryGrade";
        /// <summary>
        /// Stands beside the four single grades as a fifth choice, covering them together. It has
        /// no counterpart among the plain grade words, so the prefix cannot simply be put before
        /// one of those to reach it.
        /// </summary>
        public const string EnchantAllGrade = "Enchant_AllGrade";

        /// <summary>
        /// The three entries ending in an underscore are beginnings of ids, not complete ones. Code
        /// that compares this list with the table has to treat them apart, and the numbered ids
        /// built from them do not appear here.
        /// </summary>
        public static readonly IReadOnlyList<string> All =
        [
            TitleLoading0,
            TitleLoading1,
            TitleLoading2,
            TitleLoading3,
            TitleLoading4,
            ShopValue,
            ShopPermanent,
            HeroObtainedHeader,
            HeroObtainableHeader,
            HeroCriticalHeader,
            Common,
            Rare,
            Epic,
            Legendary,
            Coin,
            Gem,
            Energy,
            Star,
            Chest,
            AttackPower,
            AttackSpeed,
            CriticalDamage,
            CriticalProbability,
            Replace,
            ChapterHeader,
            ChapterNewChapter,
            SocketCreateSocket,
            SocketStartSummonUp,
            SocketNotEnoughLevel,
            ChestRemainDescription,
            PopupFirstIapReward0,
            PopupAttendanceDay,
            PopupAssetlessCoinContent,
            PopupAssetlessGemContent,
            PopupAssetlessStarContent,
            PopupBuyEnergyRemain,
            CsTitle,
            CsContent,
            ToastRequiredChapterClear,
            ToastRequiredLevel,
            ToastAlreadyRecieved,
            ToastRequiredPremiumPass,
            ToastRequiredStageClear,
            ToastRequiredRecieveReward,
            ToastRequiredFingerprint,
            ToastRequiredKey,
            ToastHeroMaxLevel,
            ToastRequiredHeroAmount,
            ToastAttendanceDelay,
            ToastCopy,
            ToastFailedLinkAuth,
            ToastBlockBackTutorial,
            ToastComingSoonContent,
            ToastNetworkCheck,
            ToastNoSummonCount,
            ToastNoEmptySocket,
            ToastRecommendSummon,
            ToastNotOpenContents,
            ToastMaxCreateSocket,
            ToastMaxStartSummonCount,
            ToastMaxMergeUpLevel,
            ToastQuestAlreadyGained,
            ToastQuestNotReach,
            ToastNotExistClaimAllReward,
            Tutorial,
            Chapter,
            Stage,
            InGameChapterClear,
            BossSpeakPrefix,
            BossDescriptionPrefix,
            EnemyDescriptionPrefix,
            Lv,
            StoneLevelEffectActiveHeader,
            StoneLevelEffectInactiveHeader,
            StoneFullEffectActiveHeader,
            StoneFullEffectInactiveHeader,
            StoneLevelEffectActiveContent,
            StoneLevelEffectInactiveContent,
            StoneFullEffectActiveContent,
            StoneFullEffectInactiveContent,
            PopupLevelUpNextSocketDescription,
            PopupLevelUpNextSummonDescription,
            PopupLevelUpEnergyDescription,
            PopupNoticeCoinPurchaseContent,
            PopupNoticeItemPurchaseContent,
            PopupNoticePurchaseButton,
            PopupNoticeToHomeContent,
            PopupNoticeToHomeButton,
            PopupSelectionHeaderEffect,
            PopupSelectionHeaderHp,
            PopupSelectionHeaderSocket,
            PopupSelectionHeaderSummon,
            PopupSelectionDescriptionHeroBuff,
            PopupSelectionDescriptionHeroBuff2,
            PopupSelectionDescriptionGradeBuff,
            PopupSelectionDescriptionGradeBuff2,
            PopupSelectionDescriptionHp,
            PopupSelectionDescriptionSocket,
            PopupSelectionDescriptionSummon,
            PopupSelectionDescriptionOverEnemyCount,
            PopupSelectionDescriptionAttackAllEnemy,
            PopupSelectionDescriptionLegendaryHero,
            PopupSelectionDescriptionEnchantSocket,
            PopupSelectionDescriptionReplaceBuff,
            PopupSelectionDescriptionDoubleAndHalf,
            PopupSelectionDescriptionTurretSlow,
            PopupSelectionDescriptionTurretMissile,
            PopupSelectLegendaryHeroHeader1,
            PopupSelectLegendaryHeroHeader2,
            PopupGameResultClear,
            PopupGameResultHeader,
            PopupGameResultClearHeader,
            PopupSelectionReroll,
            PopupNetworkCheckContent,
            PopupNetworkCheckRetry,
            Max,
            Wave,
            SummonLegendaryHero,
            EnchantAttackPower,
            EnchantAttackSpeed,
            EnchantCriticalDamage,
            EnchantCriticalProbability,
            EnchantCommonGrade,
            EnchantRareGrade,
            EnchantEpicGrade,
            EnchantLegendaryGrade,
            EnchantAllGrade,
        ];

        /// <summary>
        /// Two digits are the minimum: 7 gives "BossSpeak_07", 12 gives "BossSpeak_12" and 100
        /// gives "BossSpeak_100". Padding uses the invariant culture, so the player's language
        /// cannot alter the key. The number is not checked against the table.
        /// </summary>
        public static string BossSpeak(int number) => BossSpeakPrefix + KeyNumber.TwoDigits(number);

        /// <summary>
        /// Pads as BossSpeak does, so the same number leads to matching ids: 3 gives "BossSpeak_03"
        /// and "BossDescription_03".
        /// </summary>
        public static string BossDescription(int number) => BossDescriptionPrefix + KeyNumber.TwoDigits(number);

        /// <summary>
        /// Enemy texts use two digits, whereas enemy sprites and pools use three: number 7 is
        /// "EnemyDescription_07" here but "enemy_007" there. Numbers have to be formatted by the
        /// method of the lookup at hand, never copied from one key into another.
        /// </summary>
        public static string EnemyDescription(int number) => EnemyDescriptionPrefix + KeyNumber.TwoDigits(number);
    }
}
