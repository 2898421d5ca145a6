/*
 * Gives names to the string keys by which battle screens look up their translated text, so a value
 * here has to match its entry in the localization data exactly. BattleHudBuilder passes Summon and
 * Legendary to UiBuild.Localize for the labels of the two summon buttons.
 */
namespace Hexstone.Battle.Frame;

/// <summary>The localization keys of the battle HUD's own words.</summary>
public static class BattleFrameWords
{
    public const string Summon = "InGame_Summon";
    public const string Legendary = "InGame_LegendarySummon";
    public const string PauseTitle = "InGame_PauseTitle";
    public const string DamageHeading = "InGame_PauseDamageHeading";
    public const string Resume = "InGame_PauseResume";
    public const string GiveUp = "InGame_PauseGiveUp";
    public const string TestEnemyHp = "InGame_TestEnemyHp";
    public const string TestEnemyPer10 = "InGame_TestEnemyPer10";
    public const string TestEnemyPer1 = "InGame_TestEnemyPer1";
    public const string TestBossRate = "InGame_TestBossRate";
    public const string TestBossPer10 = "InGame_TestBossPer10";
    public const string TestUse = "InGame_TestUse";
    public const string TestDefault = "InGame_TestDefault";
    public const string TestApply = "InGame_TestApply";
}
