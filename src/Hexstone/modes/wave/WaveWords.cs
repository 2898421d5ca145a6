/*
 * Keeps the localization ids used by the Wave screens in one place, as constants with no logic or
 * state. The prefix follows the place of use: "Popup_" for the game-end, result and selection
 * popups, "InGame_" for texts shown during play.
 */
namespace Hexstone.Modes.Wave;

/// <summary>Word ids of the localization table that the Wave screens ask for by name.</summary>
public static class WaveWords
{
    /// <summary>
    /// Each value has to match an id in the localization table exactly. Constants are copied into
    /// calling assemblies when those are compiled, so a changed id reaches them after a rebuild.
    /// </summary>
    public const string GameEndHeader = "Popup_WaveGameEndHeader";
    public const string GameEndEnemyCountOver = "Popup_WaveGameEndEnemyCountOver";
    public const string GameEndBossTimeOver = "Popup_WaveGameEndBossTimeOver";
    public const string GameEndTapToContinue = "Popup_WaveGameEndTapToContinue";
    public const string ResultWaveHeader = "Popup_WaveResultWaveHeader";
    public const string ResultRewardHeader = "Popup_WaveResultRewardHeader";
    public const string ResultGoLobby = "Popup_WaveResultGoLobby";
    public const string ResultAdCoin = "Popup_WaveResultAdCoin";
    public const string ResultCloseHint = "Popup_WaveResultCloseHint";
    public const string BossStart = "InGame_WaveBossStart";
    public const string TimeLimit = "InGame_WaveTimeLimit";
    public const string WarningBoss = "InGame_WaveWarningBoss";
    public const string WarningEnemy = "InGame_WaveWarningEnemy";
    public const string EnemyCount = "InGame_WaveEnemyCount";
    public const string BossTimer = "InGame_WaveBossTimer";
    public const string SelectionView = "Popup_SelectionView";
    public const string SelectionRecommended = "Popup_SelectionRecommended";
}
