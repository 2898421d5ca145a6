/*
 * Holds the text ids that the screens' builders pass as label words, so that an id is spelled in
 * one place. The part before the underscore groups the ids by screen, and each constant's name is
 * its id without the underscore: HeroDeckHeader is "Hero_DeckHeader". The constants serve single
 * labels, while the list at the end gives the same ids as one collection. A new id therefore needs
 * two edits here, the constant and its entry in the list.
 */
namespace Hexstone.Progression.Chapter;

/// <summary>The word ids of the Chapter, Hero and Socket screens' own labels.</summary>
public static class ProgressionWords
{
    /// <summary>
    /// The value, not the constant's name, is what reaches the text lookup, so renaming the
    /// constant is harmless while changing the string makes every label using it ask for another
    /// word.
    /// </summary>
    public const string HeroDeckHeader = "Hero_DeckHeader";
    public const string HeroLegendaryHeader = "Hero_LegendaryHeader";
    public const string HeroLevelUp = "Hero_LevelUp";
    public const string HeroUseDeck = "Hero_UseDeck";
    public const string HeroNotOwned = "Hero_NotOwned";
    public const string HeroMaxLevel = "Hero_MaxLevel";
    public const string HeroUpdateDeckHeader = "Hero_UpdateDeckHeader";
    public const string HeroCriticalInfo = "Hero_CriticalInfo";
    public const string HeroLevelUpHeader = "Hero_LevelUpHeader";
    public const string HeroInfoHeader = "Hero_InfoHeader";
    public const string HeroCards = "Hero_Cards";
    public const string HeroAllTab = "Hero_AllTab";

    /// <summary>The no-ads product's own name, on the Chapter tab's way to it.</summary>
    public const string ProductNoAds = "Product_NoAds";
    public const string SocketEnchantHeader = "Socket_EnchantHeader";
    public const string SocketEnchant = "Socket_Enchant";
    public const string SocketNoEnchant = "Socket_NoEnchant";
    public const string SocketProtectHint = "Socket_ProtectHint";
    public const string SocketProtected = "Socket_Protected";
    public const string SocketEnchantResult = "Socket_EnchantResult";
    public const string SocketRollback = "Socket_Rollback";
    public const string SocketEffectRange = "Socket_EffectRange";
    public const string SocketSelectSocket = "Socket_SelectSocket";
    public const string SocketProtect = "Socket_Protect";
    public const string QuestHeader = "Quest_Header";
    public const string QuestDailyTab = "Quest_DailyTab";
    public const string QuestAchievementTab = "Quest_AchievementTab";
    public const string QuestClaim = "Quest_Claim";
    /// <summary>
    /// Shared beyond quests: the attendance cells print this word on the cover of a claimed day, so
    /// a wording that fits only quests would read wrongly there.
    /// </summary>
    public const string QuestClaimed = "Quest_Claimed";
    public const string QuestResetIn = "Quest_ResetIn";
    public const string QuestScore = "Quest_Score";
    public const string AttendanceHeader = "Attendance_Header";
    public const string AttendanceClaim = "Attendance_Claim";
    /// <summary>
    /// Stands to the left of the running countdown in the attendance pop-up, so its text has to
    /// read on into a time.
    /// </summary>
    public const string AttendanceNextIn = "Attendance_NextIn";
    public const string ChapterStart = "Chapter_Start";
    public const string ChapterBestStage = "Chapter_BestStage";
    public const string ChapterModeNormal = "Chapter_ModeNormal";
    public const string ChapterModeChallenge = "Chapter_ModeChallenge";
    public const string ChapterEnemies = "Chapter_Enemies";
    public const string ChapterRewards = "Chapter_Rewards";
    public const string ChapterEnemyHeader = "Chapter_EnemyHeader";
    public const string SocketHeader = "Socket_Header";
    public const string SocketMergeUp = "Socket_MergeUp";
    public const string SocketUpgradeHeader = "Socket_UpgradeHeader";
    public const string SocketUpgrade = "Socket_Upgrade";
    public const string SocketCancelAll = "Socket_CancelAll";
    public const string SocketBoardHint = "Socket_BoardHint";
    public const string SocketOpenSocketHeader = "Socket_OpenSocketHeader";
    public const string SocketMergeUpHeader = "Socket_MergeUpHeader";
    public const string SocketStartSummonHeader = "Socket_StartSummonHeader";

    /// <summary>
    /// Holds every constant above exactly once, in no order that matches their declaration. Nothing
    /// ties the two together at compile time: a constant left out here still compiles and works on
    /// its label, but code that walks this list will not see it.
    /// </summary>
    public static readonly IReadOnlyList<string> All =
    [
        HeroDeckHeader, HeroLegendaryHeader, HeroLevelUp, HeroUseDeck, HeroNotOwned, HeroMaxLevel, HeroUpdateDeckHeader,
        HeroCriticalInfo, HeroLevelUpHeader, HeroInfoHeader, HeroCards, ChapterStart, ChapterBestStage, ChapterModeNormal,
        ChapterModeChallenge, ChapterEnemies, ChapterRewards, ChapterEnemyHeader, SocketHeader, SocketMergeUp,
        SocketUpgradeHeader, SocketUpgrade, SocketCancelAll, SocketBoardHint, SocketOpenSocketHeader, SocketMergeUpHeader,
        SocketStartSummonHeader, HeroAllTab, QuestHeader, QuestDailyTab, QuestAchievementTab, QuestClaim, QuestClaimed,
        QuestResetIn, QuestScore, AttendanceHeader, AttendanceClaim, AttendanceNextIn, SocketEnchantHeader, SocketEnchant,
        SocketNoEnchant, SocketProtectHint, SocketProtected, SocketEnchantResult, SocketRollback, SocketEffectRange,
        SocketSelectSocket, SocketProtect, ProductNoAds,
    ];
}
