namespace Hexstone.InGame;

/// <summary>The localization keys of the battle HUD's own words.</summary>
public static class BattleFrameWords
{
    public const string Summon = "InGame_Summon";
    public const string Legendary = "InGame_LegendarySummon";
    public const string PauseTitle = "InGame_PauseTitle";
    public const string DamageHeading = "InGame_PauseDamageHeading";
    public const string Resume = "InGame_PauseResume";
    public const string GiveUp = "InGame_PauseGiveUp";
}
