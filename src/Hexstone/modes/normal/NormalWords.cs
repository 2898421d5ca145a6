/*
 * Holds the ids as compile-time constants, so the Normal builders and screens pass a name to the
 * localization calls and a mistyped one fails to compile, whereas a wrong id inside a string does
 * not.
 */
namespace Hexstone.Modes.Normal;

/// <summary>Word ids of the localization table that the Normal screens ask for by name.</summary>
public static class NormalWords
{
    /// <summary>
    /// The first three ids carry no screen prefix, unlike the InGame_ and Popup_ ids after them.
    /// </summary>
    public const string Chapter = "Chapter";
    public const string Stage = "Stage";
    public const string Tutorial = "Tutorial";
    public const string StageClear = "InGame_NormalStageClear";
    public const string ChapterClear = "InGame_ChapterClear";
    public const string Play = "InGame_NormalPlay";
    public const string AutoOn = "InGame_NormalAutoOn";
    public const string AutoOff = "InGame_NormalAutoOff";
    public const string SpeedHint = "InGame_NormalSpeedHint";
    public const string EffectHeader = "Popup_NormalSelectEffectHeader";
    /// <summary>
    /// An id cannot be worked out from its constant's name: some pop-up ids contain "Normal" and
    /// others, like the revive ones, do not. Each string has to match the table's id exactly.
    /// </summary>
    public const string ReviveHeader = "Popup_ReviveHeader";
    public const string ReviveDescription = "Popup_ReviveDescription";
    public const string ReviveDecline = "Popup_ReviveDecline";
    public const string ReviveAd = "Popup_ReviveAd";
    public const string ResultStageHeader = "Popup_NormalResultStageHeader";
    public const string ResultRewardHeader = "Popup_NormalResultRewardHeader";
    public const string ResultGoLobby = "Popup_NormalResultGoLobby";
    public const string ResultAdCoin = "Popup_NormalResultAdCoin";
    public const string ResultCloseHint = "Popup_NormalResultCloseHint";
    public const string LevelUpHeader = "Popup_LevelUpHeader";
    public const string LevelUpSocket = "Popup_LevelUpNextSocketDescription";
    public const string LevelUpSummon = "Popup_LevelUpNextSummonDescription";
    public const string Close = "Popup_NormalClose";
}
