/*
 * Keeps lookup keys apart from the text players see: UIManager.RoundLine passes one to Say.Word
 * and shows the word it returns, so even the Korean values are keys, and changing one means
 * changing the matching table id.
 */
namespace Hexstone.Modes.Challenge;

/// <summary>Word ids of the localization table that the timed-round screens ask for by name.</summary>
public static class TimedRoundWords
{
    /// <summary>
    /// RoundLine adds a space and the number after the looked-up word, so round 7 ends in " 7".
    /// </summary>
    public const string Round = "라운드";
    public const string RoundBossAppears = "라운드보스출현텍스트";
    public const string GameWin = "게임승리";
    public const string GameLose = "게임패배";
    public const string ChangesLeft = "남은변경횟수";
    public const string AdForChanges = "광고보고변경횟수획득";
    public const string BestRound = "InGame_TimedBestRound";
    public const string RouletteChange = "InGame_RouletteChange";
    public const string InfinityRulesTitle = "InGame_InfinityRulesTitle";
    public const string InfinityRulesContent = "InGame_InfinityRulesContent";
    public const string RankRulesTitle = "InGame_RankRulesTitle";
    public const string RankRulesContent = "InGame_RankRulesContent";
    public const string RulesRounds = "InGame_RulesRounds";
    public const string RulesEnemyLimit = "InGame_RulesEnemyLimit";
}
