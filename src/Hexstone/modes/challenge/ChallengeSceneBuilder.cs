using Hexstone.Battle.Frame;

namespace Hexstone.Modes.Challenge;

/// <summary>
/// Builds the scene "05.InGame_Challenge": the common battle with the Challenge managers, the enemies and
/// bosses, their overlays, the round HUD, the round pop-ups, and the starter that begins the rounds.
/// </summary>
public static class ChallengeSceneBuilder
{
    public const int EnemyPoolSize = 4;

    public static void Build() => BuildBattle();

    /// <summary>The scene's content, for the scene and for tests that look at it.</summary>
    public static BattleScene BuildBattle()
    {
        var battle = BattleSceneBuilder.Build<FlowManager, HeroManager, EnemyManager, UIManager, Stone>(InGameType.Wave);
        TimedRoundScene.Finish(battle, EnemyPoolSize);
        return battle;
    }
}
